/*
 * Checks a parsed scenario script and appends what it finds to the caller's list. The static Check
 * builds one private instance per run, which looks at flag declarations, collects the targets of
 * branches and jumps, checks each command by its name, and then judges label names and routes. The
 * order matters: CheckLabels reads the target sets that CollectTargets fills, and CheckRoutes
 * reads the missing labels that the line checks record through CheckLabelExists. A malformed line
 * yields a finding and the run goes on with the next one.
 */
using Heartline.Game.Scenario;
using Heartline.Tools.Story;

namespace Heartline.Tools.Lint;

/// <summary>
/// Checks the scenario script for the authoring errors the player cannot recover from and for the hazards of
/// its format (texts the game would cut or hide, label names the player reads as choices, missing clips).
/// </summary>
public sealed class ScriptLinter
{
    /// <summary>
    /// The first length that is an error: 149 passes, 150 does not. Length counts UTF-16 units, so
    /// a character outside the basic plane, such as many emoji, counts as two.
    /// </summary>
    public const int MAX_TEXT_LENGTH = 150;
    /// <summary>
    /// Compared with the command's zero-based position in the script: a voice line at 1998 passes,
    /// one at 1999 is an error. The message prints this value plus one, 2000, as the first reserved
    /// bookmark index.
    /// </summary>
    public const int FIRST_SYSTEM_VOICE_INDEX = 1999;

    /// <summary>
    /// Matching is case-sensitive. A new command needs an entry here, or CheckLine warns and stops
    /// before its switch, and a case there if its arguments are to be checked;
    /// PlayActionCrackScreen has no case and is accepted by name alone.
    /// </summary>
    private static readonly HashSet<string> s_knownCommands = new(StringComparer.Ordinal)
    {
        "PlayVoice", "PlayActionYesNo", "SetSunMoonFlag", "SetFlag", "AddFlag", "BranchLabel", "BranchRoot",
        "GoToLabel", "PlayActionTapWait", "PlayActionPopup", "PlayActionMiniGame", "PlayActionCrackScreen",
        "PlaySoundEffect", "WaitFrame", "RouteExit", "StartMultipleTapChangeRouteD",
    };

    /// <summary>
    /// Used as separators, so a condition with one operator splits into two parts. "A&gt;=1" splits
    /// at "&gt;" into "A" and "=1", and the second part then fails the whole-number test.
    /// </summary>
    private static readonly string[] s_operators = ["==", "!=", ">", "<"];

    private readonly StoryScript m_script;
    private readonly ContentFiles m_files;
    private readonly LocalizedLabels m_labels;
    private readonly List<Finding> m_findings;
    /// <summary>
    /// Labels named by BranchLabel lines; CheckLabels accepts a YES or NO label only if it is in
    /// this set.
    /// </summary>
    private readonly HashSet<string> m_branchTargets = new(StringComparer.Ordinal);
    /// <summary>
    /// Labels named by GoToLabel lines; CheckLabels accepts an END label only if it is in this set.
    /// </summary>
    private readonly HashSet<string> m_jumpTargets = new(StringComparer.Ordinal);
    /// <summary>
    /// A set, so that a label many lines jump to is named once in the closing note of CheckRoutes,
    /// and sorted, so that the note reads the same on each run.
    /// </summary>
    private readonly SortedSet<string> m_missingLabels = new(StringComparer.Ordinal);

    private readonly IReadOnlyList<string> m_routes;

    private ScriptLinter(StoryScript script, ContentFiles files, LocalizedLabels labels, List<Finding> findings, IReadOnlyList<string> routes)
    {
        m_routes = routes;
        m_script = script;
        m_files = files;
        m_labels = labels;
        m_findings = findings;
    }

    /// <param name="routes">The routes the story must have; the shipped story has all of <see cref="StoryScript.ROUTE_IDS"/>.</param>
    public static void Check(StoryScript script, ContentFiles files, LocalizedLabels labels, List<Finding> findings,
        IReadOnlyList<string>? routes = null)
    {
        var linter = new ScriptLinter(script, files, labels, findings, routes ?? StoryScript.ROUTE_IDS);
        linter.CheckDeclarations();
        linter.CollectTargets();
        foreach (var command in script.Commands)
        {
            linter.CheckLine(command);
        }
        linter.CheckLabels();
        linter.CheckRoutes();
    }

    private void Error(int line, string message) => m_findings.Add(new Finding(StoryScript.RELATIVE_PATH, line, Severity.Error, message));

    private void Warn(int line, string message) => m_findings.Add(new Finding(StoryScript.RELATIVE_PATH, line, Severity.Warning, message));

    private void CheckDeclarations()
    {
        foreach (var (name, (line, _, valid)) in m_script.Flags)
        {
            if (!valid)
            {
                Error(line, $"flag '{name}' is declared with a value that is not a whole number");
            }
        }
    }

    /// <summary>
    /// Needs its own pass over the whole script, because a label may stand before or after the line
    /// that names it. Targets of BranchRoot are not collected, so being named there does not make a
    /// label a choice branch.
    /// </summary>
    private void CollectTargets()
    {
        foreach (var command in m_script.Commands)
        {
            switch (StoryScript.BareName(command))
            {
                case "BranchLabel":
                    m_branchTargets.UnionWith(StoryFlow.BranchTargets(command.Text));
                    break;
                case "GoToLabel":
                    m_jumpTargets.Add(StoryFlow.JumpTarget(command.Text));
                    break;
            }
        }
    }

    /// <summary>
    /// Labels are left to CheckLabels. A line without a command name and an unknown command each
    /// end with one finding, since there are no known arguments to check.
    /// </summary>
    private void CheckLine(StoryCommand command)
    {
        if (command.IsLabel)
        {
            return;
        }
        var name = StoryScript.BareName(command);
        if (name is null)
        {
            Error(command.FileLine, $"line is neither a label nor a command: '{command.Text}'");
            return;
        }
        // Only a warning, and no return: the name was recognised, so the argument checks below
        // still run and may add findings of their own.
        if (!command.Text.StartsWith(">>", StringComparison.Ordinal))
        {
            Warn(command.FileLine, "command does not start with '>>' (a leading space or text stops it being read as written)");
        }
        if (!s_knownCommands.Contains(name))
        {
            Warn(command.FileLine, $"unknown command '{name}': the player skips it");
            return;
        }
        switch (name)
        {
            case "PlayVoice":
                CheckVoice(command, ">>PlayVoice(", ScenarioLineRules.PLAY_VOICE_FIXED_ARGUMENTS);
                break;
            case "PlayActionYesNo":
                CheckVoice(command, ">>PlayActionYesNo(", ScenarioLineRules.PLAY_ACTION_YES_NO_FIXED_ARGUMENTS);
                CheckYesNo(command);
                break;
            case "SetSunMoonFlag":
                CheckSunMoon(command);
                break;
            case "SetFlag":
            case "AddFlag":
                CheckFlagCommand(command, name);
                break;
            case "BranchLabel":
                CheckBranchLabel(command);
                break;
            case "BranchRoot":
                CheckBranchRoot(command);
                break;
            case "GoToLabel":
                CheckLabelExists(command, StoryFlow.JumpTarget(command.Text));
                break;
            case "PlayActionTapWait":
                CheckTapWait(command);
                break;
            case "PlayActionPopup":
                CheckPopup(command);
                break;
            case "PlayActionMiniGame":
                CheckMiniGame(command);
                break;
            case "PlaySoundEffect":
                CheckSoundEffect(command);
                break;
            case "WaitFrame":
                CheckWaitFrame(command);
                break;
            case "RouteExit":
                CheckRouteExit(command);
                break;
            case "StartMultipleTapChangeRouteD":
                // The command line does not name its target, so the fixed label is looked up
                // directly. This bypasses CheckLabelExists, so a missing ROUTE_D is not added to
                // m_missingLabels here.
                if (!m_script.Labels.ContainsKey("ROUTE_D"))
                {
                    Error(command.FileLine, "StartMultipleTapChangeRouteD without a ROUTE_D label to switch to");
                }
                break;
        }
    }

    /// <summary>
    /// Serves both voice commands, whose arguments begin alike with file, wait and heartbeat speed.
    /// The opening includes "&gt;&gt;" and "(", and fixedArguments counts the arguments that stand
    /// before the quoted texts.
    /// </summary>
    private void CheckVoice(StoryCommand command, string opening, int fixedArguments)
    {
        if (command.Index >= FIRST_SYSTEM_VOICE_INDEX)
        {
            Error(command.FileLine, $"voice line at command index {command.Index}: bookmark indices from {FIRST_SYSTEM_VOICE_INDEX + 1} belong to launch voices");
        }
        // Only the part before the first quoted text is cut at commas, so a comma inside a text
        // cannot shift the argument positions.
        var head = ScenarioLineRules.CutQuotedTexts(command.Text)[0];
        var arguments = ScenarioLineRules.Cut(head, opening, ",");
        // Element 0 is not an argument, so n arguments need n + 1 elements. Returning here
        // protects the indexing below, and also means the texts of such a line are not checked
        // until its arguments are complete.
        if (arguments.Length < fixedArguments + 1)
        {
            // The range drops the leading ">>" and the final "(", so ">>PlayVoice(" is shown as
            // "PlayVoice".
            Error(command.FileLine, $"{opening[2..^1]} needs {fixedArguments} arguments before its texts");
            return;
        }
        var file = arguments[1];
        CheckReal(command, arguments[2], "wait");
        CheckReal(command, arguments[3], "heartbeat speed");
        // The tests exclude one another, so a bad file name gives one error: empty first, then the
        // "SE_" rule, and the disk is asked last.
        if (file.Length == 0)
        {
            Error(command.FileLine, "voice file name is empty");
        }
        else if (file.Contains("SE_", StringComparison.Ordinal))
        {
            Error(command.FileLine, $"voice file name '{file}' contains 'SE_' (tap waits would take it for a sound effect)");
        }
        else if (!m_files.HasAudio("Sounds/Voice/" + file))
        {
            Error(command.FileLine, $"voice clip 'Sounds/Voice/{file}' does not exist");
        }
        CheckTexts(command);
    }

    private void CheckTexts(StoryCommand command)
    {
        var pieces = ScenarioLineRules.CutQuotedTexts(command.Text);
        // head, four texts, then exactly ")" after the last closing quote.
        if (pieces.Length != 6 || pieces[5] != ")")
        {
            Error(command.FileLine, "a voice command needs four quoted texts (Japanese, English, Traditional, Simplified) joined by \",\" and closed by \")");
            return;
        }
        // Same order as the quoted texts in the line. Text i sits in pieces[i + 1], because piece
        // 0 is the head: Japanese is piece 1 and Simplified is piece 4.
        string[] languages = ["Japanese", "English", "Traditional", "Simplified"];
        for (var i = 0; i < 4; i++)
        {
            var text = pieces[i + 1];
            if (string.IsNullOrWhiteSpace(text))
            {
                Error(command.FileLine, $"{languages[i]} text is empty");
            }
            if (text.Contains(',') || text.Contains(')'))
            {
                Error(command.FileLine, $"{languages[i]} text contains ASCII ',' or ')': the game drops them (use '、', '，' or a dash)");
            }
            if (text.Length >= MAX_TEXT_LENGTH)
            {
                Error(command.FileLine, $"{languages[i]} text is {text.Length} units long: {MAX_TEXT_LENGTH} or more would not show");
            }
        }
    }

    private void CheckYesNo(StoryCommand command)
    {
        var head = ScenarioLineRules.CutQuotedTexts(command.Text)[0];
        var arguments = ScenarioLineRules.Cut(head, ">>PlayActionYesNo(", ",");
        // Indices up to 6 are read below. A shorter line ends here without a finding, as
        // CheckVoice has already cut the same line and judged its argument count.
        if (arguments.Length < 7)
        {
            return;
        }
        CheckFlagDeclared(command, arguments[4], Severity.Warning);
        CheckInt(command, arguments[5], "yes value");
        CheckInt(command, arguments[6], "no value");
    }

    private void CheckSunMoon(StoryCommand command)
    {
        var arguments = ScenarioLineRules.CutArguments(ScenarioLineRules.RemoveSpaces(command.Text), ">>SetSunMoonFlag(");
        if (arguments.Length < 4)
        {
            Error(command.FileLine, "SetSunMoonFlag needs a flag, a value and YES or NO");
        }
        else
        {
            CheckFlagDeclared(command, arguments[1], Severity.Warning);
            CheckInt(command, arguments[2], "value");
        }
        // Next means the next entry in the command list, and labels are entries too, so a label
        // between the two lines is also an error. On the last command there is no next entry,
        // which is reported the same way.
        var next = command.Index + 1 < m_script.Commands.Count ? m_script.Commands[command.Index + 1] : null;
        if (next is null || StoryScript.BareName(next) != "PlayActionYesNo")
        {
            Error(command.FileLine, "SetSunMoonFlag must be directly followed by PlayActionYesNo (it is read by that line only)");
        }
    }

    private void CheckFlagCommand(StoryCommand command, string name)
    {
        var arguments = ScenarioLineRules.CutArguments(command.Text, $">>{name}(");
        // The flag is element 1 and the value element 2; the fourth element demanded here is what
        // follows the value.
        if (arguments.Length < 4)
        {
            Error(command.FileLine, $"{name} needs a flag and a whole number");
            return;
        }
        CheckFlagDeclared(command, arguments[1], Severity.Error);
        CheckInt(command, arguments[2], "value");
    }

    private void CheckBranchLabel(StoryCommand command)
    {
        var condition = StoryFlow.BranchCondition(command.Text);
        var parts = condition.Split(s_operators, StringSplitOptions.None);
        // "A==1" gives the two parts "A" and "1". A condition without an operator gives one part
        // and "A>1>2" gives three, and both are errors.
        if (parts.Length != 2)
        {
            Error(command.FileLine, $"BranchLabel condition '{condition}' needs one of ==, !=, >, <");
        }
        else
        {
            CheckFlagDeclared(command, parts[0], Severity.Error);
            // The number must print back exactly as it was written. "01" is an error even if it
            // parses, because 1 prints as "1".
            if (!ScenarioLineRules.TryParseInt(parts[1], out var value) || value.ToString(System.Globalization.CultureInfo.InvariantCulture) != parts[1])
            {
                Error(command.FileLine, $"BranchLabel value '{parts[1]}' must be a whole number in plain decimal form");
            }
        }
        // Spaces are removed first, so a gap between ")" and "{" or after the closing "}" is not
        // reported.
        var bare = ScenarioLineRules.RemoveSpaces(command.Text);
        if (!bare.Contains("){", StringComparison.Ordinal) || !bare.EndsWith('}'))
        {
            Error(command.FileLine, "BranchLabel must end in {WHEN_TRUE,WHEN_FALSE}: the '{' or the closing '}' is missing");
        }
        var targets = StoryFlow.BranchTargets(command.Text);
        if (targets.Length != 2)
        {
            Error(command.FileLine, "BranchLabel needs two labels: {WHEN_TRUE,WHEN_FALSE}");
        }
        // Runs even when the number of targets is wrong, so that each label that was named is
        // still looked up.
        foreach (var target in targets)
        {
            CheckLabelExists(command, target);
        }
    }

    private void CheckBranchRoot(StoryCommand command)
    {
        var arguments = ScenarioLineRules.CutArguments(ScenarioLineRules.RemoveSpaces(command.Text), ">>BranchRoot(");
        // The label is element 3, and a fifth element must follow it, so a line with fewer is
        // reported and its arguments are not read.
        if (arguments.Length < 5)
        {
            Error(command.FileLine, "BranchRoot needs a flag, a value and a label");
            return;
        }
        CheckFlagDeclared(command, arguments[1], Severity.Error);
        CheckInt(command, arguments[2], "value");
        CheckLabelExists(command, arguments[3]);
    }

    private void CheckTapWait(StoryCommand command)
    {
        var pieces = ScenarioLineRules.Cut(command.Text, ">>PlayActionTapWait(", "){", "}");
        if (pieces.Length < 3)
        {
            Error(command.FileLine, "PlayActionTapWait needs (COUNT){CLIP,...}");
            return;
        }
        // Only the part before the first comma is taken as the tap count.
        CheckInt(command, pieces[1].Split(',')[0], "tap count");
        foreach (var raw in pieces[2].Split(','))
        {
            var clip = ScenarioLineRules.RemoveSpaces(raw);
            // The name alone decides the folder: "SE_Tap" is looked up as "Sounds/SE/SE_Tap", a
            // name without "SE_" under "Sounds/Voice/". This is why CheckVoice refuses voice files
            // whose name contains "SE_".
            var folder = clip.Contains("SE_", StringComparison.Ordinal) ? "Sounds/SE/" : "Sounds/Voice/";
            // A trailing comma, as in "{a,}", leaves an empty clip name after the split, and that
            // is an error as well.
            if (clip.Length == 0 || !m_files.HasAudio(folder + clip))
            {
                Error(command.FileLine, $"tap reaction clip '{folder}{clip}' does not exist");
            }
        }
    }

    private void CheckPopup(StoryCommand command)
    {
        var pieces = ScenarioLineRules.Cut(command.Text, ">>PlayActionPopup(", ")");
        var id = pieces.Length > 1 ? pieces[1] : string.Empty;
        CheckLocalized(command, id, "pop-up");
    }

    private void CheckMiniGame(StoryCommand command)
    {
        var arguments = ScenarioLineRules.CutArguments(command.Text, ">>PlayActionMiniGame(");
        // Three arguments need five elements: one before the flag, the flag and the two values at
        // 1 to 3, and one after them.
        if (arguments.Length < 5)
        {
            Error(command.FileLine, "PlayActionMiniGame needs a flag, a success value and a failure value");
            return;
        }
        CheckFlagDeclared(command, arguments[1], Severity.Warning);
        CheckInt(command, arguments[2], "success value");
        CheckInt(command, arguments[3], "failure value");
    }

    private void CheckSoundEffect(StoryCommand command)
    {
        var pieces = ScenarioLineRules.Cut(command.Text, ">>PlaySoundEffect(", ")");
        var name = pieces.Length > 1 ? ScenarioLineRules.RemoveSpaces(pieces[1]) : string.Empty;
        if (name.Length == 0 || !m_files.HasAudio("Sounds/SE/" + name))
        {
            Error(command.FileLine, $"sound effect 'Sounds/SE/{name}' does not exist");
        }
    }

    private void CheckWaitFrame(StoryCommand command)
    {
        var pieces = ScenarioLineRules.Cut(ScenarioLineRules.RemoveSpaces(command.Text), ">>WaitFrame(", ")");
        var seconds = pieces.Length > 1 ? pieces[1] : string.Empty;
        CheckReal(command, seconds, "seconds");
        // Text that is not a number has been reported by CheckReal, so this test looks only at
        // values that parse and adds no second error. Zero passes.
        if (ScenarioLineRules.TryParseReal(seconds, out var value) && value < 0)
        {
            Error(command.FileLine, $"WaitFrame of {seconds} seconds: a wait cannot be negative");
        }
    }

    private void CheckRouteExit(StoryCommand command)
    {
        var arguments = ScenarioLineRules.CutArguments(ScenarioLineRules.RemoveSpaces(command.Text), ">>RouteExit(");
        if (arguments.Length < 4)
        {
            Error(command.FileLine, "RouteExit needs a route and a life value");
            return;
        }
        var route = arguments[1];
        CheckInt(command, arguments[2], "life");
        // An unknown route is only a warning, and its ending labels are still checked. They are
        // built from the route as written: route A needs ENDING_ROUTE_A_SERIF and
        // ENDING_ROUTE_A_NAME.
        if (!StoryScript.ROUTE_IDS.Contains(route))
        {
            Warn(command.FileLine, $"RouteExit names route '{route}', which is none of {string.Join(", ", StoryScript.ROUTE_IDS)}");
        }
        CheckLocalized(command, $"ENDING_ROUTE_{route}_SERIF", "ending quotation");
        CheckLocalized(command, $"ENDING_ROUTE_{route}_NAME", "ending attribution");
    }

    /// <summary>
    /// Stays silent when the text table is not loaded, as there is nothing to compare with. A label
    /// that is absent gives one error and ends the check; a label that is present gives one error
    /// for each language it lacks.
    /// </summary>
    private void CheckLocalized(StoryCommand command, string label, string what)
    {
        if (!m_labels.Loaded)
        {
            return;
        }
        if (!m_labels.Has(label))
        {
            Error(command.FileLine, $"{what} label '{label}' is missing from the localised text table");
            return;
        }
        foreach (var language in m_labels.MissingLanguagesOf(label))
        {
            Error(command.FileLine, $"{what} label '{label}' has no {language} text");
        }
    }

    /// <summary>
    /// Also records the missing label. CheckRoutes later uses that record to tell a route that is
    /// cut off by a broken jump from one that nothing leads to.
    /// </summary>
    private void CheckLabelExists(StoryCommand command, string label)
    {
        if (!m_script.Labels.ContainsKey(label))
        {
            m_missingLabels.Add(label);
            Error(command.FileLine, $"jump to label '{label}', which does not exist");
        }
    }

    /// <summary>
    /// The caller picks the severity: SetFlag, AddFlag, BranchLabel and BranchRoot treat an
    /// undeclared flag as an error, while PlayActionYesNo, SetSunMoonFlag and PlayActionMiniGame
    /// only warn.
    /// </summary>
    private void CheckFlagDeclared(StoryCommand command, string flag, Severity severity)
    {
        if (!m_script.Flags.ContainsKey(flag))
        {
            m_findings.Add(new Finding(StoryScript.RELATIVE_PATH, command.FileLine, severity, $"flag '{flag}' is never declared"));
        }
    }

    private void CheckInt(StoryCommand command, string text, string what)
    {
        if (!ScenarioLineRules.TryParseInt(text, out _))
        {
            Error(command.FileLine, $"{what} '{text}' is not a whole number");
        }
    }

    private void CheckReal(StoryCommand command, string text, string what)
    {
        if (!ScenarioLineRules.TryParseReal(text, out _))
        {
            Error(command.FileLine, $"{what} '{text}' is not a number");
        }
    }

    /// <summary>
    /// Reports repeated definitions first, then label names holding YES, NO or END that are not
    /// used as choice labels. The second part depends on the target sets, so it must run after
    /// CollectTargets.
    /// </summary>
    private void CheckLabels()
    {
        foreach (var (name, lines) in m_script.DuplicateLabels)
        {
            foreach (var line in lines)
            {
                Error(line, $"label '{name}' is defined twice; the first definition is used");
            }
        }
        foreach (var command in m_script.Commands)
        {
            if (!command.IsLabel)
            {
                continue;
            }
            var name = ScenarioLineRules.GetLabelName(command.Text);
            // Looks for the letters anywhere in the line, not for whole words: "::NOTE" contains
            // NO and is treated as a choice word, though "::note" is not, because case counts.
            var choiceWord = command.Text.Contains("YES", StringComparison.Ordinal) || command.Text.Contains("NO", StringComparison.Ordinal);
            var endWord = command.Text.Contains("END", StringComparison.Ordinal);
            // Route labels have no permitted use of these words, so they are judged apart and
            // never reach the choice rules below.
            if (ScenarioLineRules.IsRouteLabel(command.Text))
            {
                if (choiceWord || endWord)
                {
                    Error(command.FileLine, $"route label '{name}' contains YES, NO or END: the player reads it as a choice label");
                }
                continue;
            }
            // Both conditions must hold: Q1_YES passes if a BranchLabel names it, and is an error
            // if none does. A name such as Q1_NO_END contains NO but has neither suffix, so it is
            // reported here and the END rule is not tried.
            if (choiceWord && !(m_branchTargets.Contains(name) && (name.EndsWith("_YES", StringComparison.Ordinal) || name.EndsWith("_NO", StringComparison.Ordinal))))
            {
                Error(command.FileLine, $"label '{name}' contains YES or NO but is not a choice branch (Qn_YES / Qn_NO named by a BranchLabel): the player reads it as one");
            }
            else if (!choiceWord && endWord && !(m_jumpTargets.Contains(name) && name.EndsWith("_END", StringComparison.Ordinal)))
            {
                Error(command.FileLine, $"label '{name}' contains END but is not a choice end (Qn_END reached by GoToLabel): the player reads it as one");
            }
        }
    }

    /// <summary>
    /// Works on positions in the command list. The start of a route is the position just after its
    /// label, so start - 1 is the label itself.
    /// </summary>
    private void CheckRoutes()
    {
        var starts = new Dictionary<string, int>();
        foreach (var route in m_routes)
        {
            if (m_script.RouteStart(route) is { } start)
            {
                starts[route] = start;
            }
            else
            {
                Error(1, $"route label '::ROUTE_{route}' is missing");
            }
        }
        // Without a start for route A there is nothing to measure reachability from, so the
        // run-off check is skipped for the other routes too.
        if (!starts.TryGetValue("A", out var first))
        {
            return;
        }
        // A first run starts on route A; every other route must be reachable from there.
        var reachable = StoryFlow.Reachable(m_script, [first]);
        var unreachable = new List<string>();
        foreach (var (route, start) in starts)
        {
            var labelLine = m_script.Commands[start - 1].FileLine;
            // Looks for the label's own position, not the command after it: with the label at 10
            // and the start at 11, position 10 must be in the reachable set.
            if (route != "A" && !reachable.Contains(start - 1))
            {
                unreachable.Add(route);
                // A jump to a missing label cuts off whatever lay behind it: that error is the cause, told once.
                if (m_missingLabels.Count == 0)
                {
                    Error(labelLine, $"route {route} cannot be reached from route A");
                }
            }
            // Commands.Count is one past the last position, so it stands for the end of the
            // script: with 200 commands the positions are 0 to 199, and 200 in the set means that
            // flow ran out. Each route is followed from its own start, so one that route A cannot
            // reach is checked as well.
            if (StoryFlow.Reachable(m_script, [start]).Contains(m_script.Commands.Count))
            {
                Error(labelLine, $"route {route} can run off the end of the script without RouteExit");
            }
        }
        // The loop held back the errors for unreachable routes because labels are missing, so this
        // single warning names those routes and the labels together. It is placed on the label of
        // route A.
        if (unreachable.Count > 0 && m_missingLabels.Count > 0)
        {
            Warn(m_script.Commands[first - 1].FileLine, $"note: route(s) {string.Join(", ", unreachable)} cannot be reached from route A, "
                + $"as a consequence of the jump(s) to the missing label(s) {string.Join(", ", m_missingLabels)} reported above");
        }
    }
}
