/*
 * Starts the game with a stored balance, clicks through to the coin offer and compares the window
 * with a reference picture, after checking the log for the offer's message.
 */
using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>The coin offer behind the home screen's +, drawn in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class CoinOfferWindowTests
{
    /// <summary>
    /// The compiler fills in this source file's path when the argument is omitted, so the pictures
    /// are read from the source tree.
    /// </summary>
    private static string References([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "References");

    [WindowFact]
    public void ThePlusOpensTheCoinOfferAsTheReferenceShowsIt()
    {
        using var run = new WindowRun("{\"gameLoop\":1,\"money\":260}");
        var (result, shot) = run.Shoot("coin-offer", "wait 1.6\nclick startButton\nwait 1.2\nclick UImain/btn_Addmoney\nwait 0.5\n", "--script", "-");

        Assert.Contains("添加金币", result.Stdout);
        FrameComparer.AssertSimilar(Path.Combine(References(), "coin-offer.png"), shot, "coin-offer", minimumSimilarity: 0.995);
    }
}
