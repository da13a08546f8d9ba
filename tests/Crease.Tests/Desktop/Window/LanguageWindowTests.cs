/*
 * Starts the game once per language at the home screen and compares each shot with its stored
 * reference picture. The two shots are then compared with each other, so a run that ignored the
 * language option could not pass.
 */
using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>The home screen in the real window, in each language.</summary>
[Collection(WindowCollection.Name)]
public sealed class LanguageWindowTests
{
    /// <summary>
    /// The compiler fills in this source file's path, so the references are found beside the
    /// source, not in the build output.
    /// </summary>
    private static string References([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "References");

    private static Frame Home(string language)
    {
        using var run = new WindowRun(WindowRun.ReturningPlayer);
        return run.Shoot("home-" + language, ScriptSteps.ToHome, "--script", "-", "--language", language).Shot;
    }

    [WindowFact]
    public void TheHomeScreenIsDrawnInChineseAndInEnglish()
    {
        var chinese = Home("zh");
        var english = Home("en");

        FrameComparer.AssertSimilar(Path.Combine(References(), "home-zh.png"), chinese, "home-zh");
        FrameComparer.AssertSimilar(Path.Combine(References(), "home-en.png"), english, "home-en");

        // The captions alone tell the two apart, and clearly.
        Assert.True(FrameComparer.Compare(chinese, english).DifferingPixels > 2000);
    }
}
