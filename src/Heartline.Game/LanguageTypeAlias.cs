// The text language is declared with the scenario player; everything that shows text names it.
global using LanguageType = Heartline.Game.Scenario.ScenarioManager.LanguageType;
