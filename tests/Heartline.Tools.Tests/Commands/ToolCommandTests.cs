/*
 * Calls the tool's Main in this process with wrong arguments or a faulty script, and checks the
 * exit code and the text on the error stream. Content builds a minimal content folder under the
 * test's temporary root, and Run swaps the console writers to capture what the verb prints. The
 * tests expect exit code 2 when the arguments are refused and 1 when the script itself fails.
 */
namespace Heartline.Tools.Tests.Commands;

/// <summary>The verbs' answers to mistakes: one line, a non-zero exit. They write to the process's console,
/// so they run alone.</summary>
[Collection(ToolConsoleCollection.NAME)]
public sealed class ToolCommandTests : IDisposable
{
    private readonly string m_root = Directory.CreateTempSubdirectory("heartline-verbs-").FullName;

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    [Fact]
    public void GraphRefusesAFolderAsItsOutput()
    {
        var content = Content(">>PlayVoice(A,0,1,\"a\",\"a\",\"a\",\"a\")\n");

        // m_root already exists as a folder, which is what makes it unusable as the output file.
        var (code, error) = Run("graph", "--content", content, "--out", m_root);

        Assert.Equal(2, code);
        Assert.Equal($"--out {m_root} is a folder; give the name of the .svg file to write", Assert.Single(Lines(error)));
    }

    [Fact]
    public void GraphOfAScriptWithLintErrorsFailsAndNamesThem()
    {
        // The jump names a label that the script does not define, so linting fails before drawing.
        var content = Content("::ROUTE_A\n>>GoToLabel(NOWHERE)\n>>RouteExit(A,1)\n");
        var svg = Path.Combine(m_root, "story.svg");

        var (code, error) = Run("graph", "--content", content, "--out", svg);

        Assert.Equal(1, code);
        Assert.Contains(Lines(error), l => l.Contains("label 'NOWHERE', which does not exist", StringComparison.Ordinal));
        // The lint errors come first and the summary last; the check after it makes sure no
        // picture was left behind.
        Assert.StartsWith("not drawn: the script has ", Lines(error)[^1]);
        Assert.False(File.Exists(svg));
    }

    [Fact]
    public void BuildContentRefusesAnUnknownStep()
    {
        var (code, error) = Run("build-content", "--only", "nonsense", "--content", m_root);

        Assert.Equal(2, code);
        // Assert.Single also proves that nothing but this one line was printed.
        Assert.Equal("build-content: no step named 'nonsense'; the steps are sound-effects, music, voices, pictures, fonts", Assert.Single(Lines(error)));
    }

    private string Content(string script)
    {
        var content = Path.Combine(m_root, "content");
        Directory.CreateDirectory(Path.Combine(content, "Texts"));
        File.WriteAllText(Path.Combine(content, "Texts", "ScenarioScript.txt"), script);
        return content;
    }

    /// <summary>
    /// Trimming removes the carriage return that Windows line ends leave after a split on '\n', so
    /// the exact comparisons hold on each platform.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// The console writers belong to the whole process, so they are put back in the finally block
    /// even when Main throws. Normal output goes to a writer that nobody reads.
    /// </summary>
    private static (int Code, string Error) Run(params string[] args)
    {
        var previousError = Console.Error;
        var previousOut = Console.Out;
        var error = new StringWriter();
        Console.SetError(error);
        Console.SetOut(new StringWriter());
        try
        {
            return (Program.Main(args), error.ToString());
        }
        finally
        {
            Console.SetError(previousError);
            Console.SetOut(previousOut);
        }
    }
}
