/*
 * Builds small folder trees in a temp folder and checks which content folder ContentLocator.Find
 * picks: the one beside the program, or the nearest above the current folder.
 */
using Heartline.Cli;

namespace Heartline.Desktop.Tests.Cli;

public sealed class ContentLocatorTests : IDisposable
{
    private readonly TempFolder m_root = new();

    public void Dispose() => m_root.Dispose();

    [Fact]
    public void ContentBesideTheProgramWinsOverOneAboveTheCurrentFolder()
    {
        var program = Directory.CreateDirectory(m_root.File("program")).FullName;
        Directory.CreateDirectory(Path.Combine(program, "content"));
        var nested = Directory.CreateDirectory(m_root.File("checkout/src/app")).FullName;
        Directory.CreateDirectory(m_root.File("checkout/content"));

        Assert.Equal(Path.Combine(program, "content"), ContentLocator.Find(program, nested));
    }

    [Fact]
    public void WalksUpFromTheCurrentFolder()
    {
        // The program folder gets no content folder, so Find must try checkout/src/app and
        // checkout/src before it reaches the one in checkout.
        var program = Directory.CreateDirectory(m_root.File("program")).FullName;
        var nested = Directory.CreateDirectory(m_root.File("checkout/src/app")).FullName;
        Directory.CreateDirectory(m_root.File("checkout/content"));

        Assert.Equal(Path.GetFullPath(m_root.File("checkout/content")), ContentLocator.Find(program, nested));
    }
}
