using Crease.Game.Core;
using System.Collections;
using System.Globalization;
using Crease.Platform;
using Crease.Platform.Rendering;
using Crease.Platform.Sequences;
using Crease.Platform.Scenes;
using Crease.Platform.Storage;

namespace Crease.Game.Services;

/// <summary>
/// The desktop host's share: once the frame is drawn, the screen is written as a PNG into the
/// player's data folder, under "screenshots", named after the wall clock.
/// </summary>
public sealed class ScreenShare : Component
{
    public const string FolderName = "screenshots";

    public const string SharedLine = "分享成功";

    public const string FailedLine = "分享失败";

    /// <summary>Starts the line naming the file a share wrote, whole, however a note shortens it.</summary>
    public const string SavedLine = "分享图片已保存：";

    /// <summary>
    /// Shares at the end of the current frame: <paramref name="onShared"/> runs with the file's path
    /// after it is written, <paramref name="onFailed"/> after a failure has been logged.
    /// </summary>
    public void Share(Action<string> onShared, Action onFailed) => StartSequence(ShareAtEndOfFrame(onShared, onFailed));

    /// <summary>
    /// Captures the screen and writes it; returns the file written, or null after logging why not.
    /// The name comes only from the clock, so nothing from outside picks where the file goes.
    /// </summary>
    public static string? Write(Engine engine)
    {
        try
        {
            var shot = engine.ScreenCapture.Capture();
            var pixels = shot.Pixels ?? throw new InvalidOperationException("the screen capture holds no pixels");
            var folder = Path.Combine(engine.Options.DataFolder ?? DataFolder.Default(), FolderName);
            Directory.CreateDirectory(folder);
            var path = FreePath(folder, engine.Time.Wall.Now);
            PngFile.Write(path, shot.Width, shot.Height, pixels);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            engine.Log.Warning(FailedLine + "：" + OneLine(e.Message));
            return null;
        }
    }

    private IEnumerator ShareAtEndOfFrame(Action<string> onShared, Action onFailed)
    {
        yield return WaitForEndOfFrame.Instance;
        if (Write(Engine) is not { } path)
        {
            onFailed();
            yield break;
        }

        Log.Warning(SharedLine);
        Log.Info(SavedLine + path);
        onShared(path);
    }

    /// <summary>A name from the time to the millisecond; shares within the same millisecond get a counter.</summary>
    private static string FreePath(string folder, DateTime now)
    {
        var stem = "crease-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png");
        }

        return path;
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
