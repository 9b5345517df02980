global using LanguageType = Heartline.Game.Scenario.ScenarioManager.LanguageType;
