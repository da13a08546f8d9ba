using Crease.Platform.Content;
using FontStashSharp;

namespace Crease.Desktop.Interface;

/// <summary>
/// The bundled faces that every text is drawn with, tried in turn for each character: the
/// .ttf files of the content's "fonts" folder in ordinal name order (a Latin face first, then
/// the Chinese one). tools/fonts/subset.py makes them.
/// </summary>
public static class FontChain
{
    public const string FolderName = "fonts";

    /// <summary>The face files in chain order.</summary>
    /// <exception cref="ContentException">The folder is missing or holds no face.</exception>
    public static string[] Files(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, FolderName);
        if (!Directory.Exists(folder))
        {
            throw new ContentException(folder, "the font folder is missing");
        }

        var files = Directory.GetFiles(folder, "*.ttf");
        if (files.Length == 0)
        {
            throw new ContentException(folder, "holds no .ttf font");
        }

        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    /// <summary>One font system holding every face of the chain, in order.</summary>
    /// <exception cref="ContentException">A face is missing or cannot be read.</exception>
    public static FontSystem Load(string contentFolder)
    {
        var system = new FontSystem();
        try
        {
            foreach (var file in Files(contentFolder))
            {
                var data = ContentFile.ReadBytes(file, ContentLimits.MaxBinaryBytes);
                FontFileCheck.Validate(data, file);
                system.AddFont(data);
            }
        }
        catch
        {
            system.Dispose();
            throw;
        }

        return system;
    }
}
