namespace Heartline.Desktop.Tests.Cli;

/// <summary>Runs the app's entry point in this process and keeps what it printed.</summary>
public sealed record AppRun(int ExitCode, string Output, string Error)
{
    public static AppRun Start(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = App.Run(args, output, error);
        return new AppRun(code, output.ToString(), error.ToString());
    }

    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
