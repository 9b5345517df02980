/*
 * Gathers the findings of the separate content checks for one folder into a single list. The label
 * table is read first because the script and required-content checks query it, and a missing
 * script becomes a finding itself, so the checks after it still run.
 */
using Heartline.Tools.Story;

namespace Heartline.Tools.Lint;

/// <summary>Runs every content check over one content folder.</summary>
public static class ContentLinter
{
    public static List<Finding> Run(string contentRoot)
    {
        var findings = new List<Finding>();
        var files = new ContentFiles(contentRoot);
        var labels = LocalizedLabels.Read(files, findings);
        var scriptPath = Path.Combine(contentRoot, StoryScript.RELATIVE_PATH);
        if (File.Exists(scriptPath))
        {
            ScriptLinter.Check(StoryScript.Parse(File.ReadAllText(scriptPath)), files, labels, findings);
        }
        else
        {
            findings.Add(new Finding(StoryScript.RELATIVE_PATH, 1, Severity.Error, "the scenario script is missing"));
        }
        LaunchVoiceLinter.Check(files, findings);
        MasterDataLinter.Check(files, findings);
        RequiredContentLinter.Check(files, labels, findings);
        return findings;
    }
}
