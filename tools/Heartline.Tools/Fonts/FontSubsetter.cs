/*
 * Runs the external pyftsubset program to write a smaller font holding only the requested
 * characters. The code points travel through a temporary file, and a non-zero exit code becomes an
 * exception carrying the program's error output.
 */
using System.Diagnostics;
using System.Globalization;

namespace Heartline.Tools.Fonts;

/// <summary>Cuts a face of a font collection down to the given characters with fonttools' pyftsubset.</summary>
public static class FontSubsetter
{
    public static void Subset(string sourcePath, int faceIndex, IEnumerable<int> codepoints, string outputPath)
    {
        var unicodes = Path.GetTempFileName();
        try
        {
            // One hexadecimal value per line, at least four digits: 0x41 is written as 0041 and
            // 0x1F600 as 1F600.
            File.WriteAllLines(unicodes, codepoints.Select(c => c.ToString("X4", CultureInfo.InvariantCulture)));
            Directory.CreateDirectory(Path.GetDirectoryName(outputPath)!);
            var start = new ProcessStartInfo("pyftsubset") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in new[]
            {
                sourcePath,
                $"--font-number={faceIndex}",
                $"--unicodes-file={unicodes}",
                $"--output-file={outputPath}",
                "--layout-features=*",
                "--notdef-outline",
                "--name-languages=*",
            })
            {
                // ArgumentList passes each entry as a single argument, so paths with spaces need
                // no quoting.
                start.ArgumentList.Add(argument);
            }
            using var process = Process.Start(start) ?? throw new InvalidOperationException("pyftsubset did not start");
            // Error output is read in the background while standard output is drained; reading
            // them in turn could block both processes once the other pipe fills.
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"pyftsubset failed ({process.ExitCode}): {errors.Result}");
            }
        }
        finally
        {
            // The temporary list is removed on failure as well.
            File.Delete(unicodes);
        }
    }
}
