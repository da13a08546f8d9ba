using System.Text.Json;
using Crease.Platform.Audio;
using Crease.Platform.Content;

namespace Crease.Game.Ui;

/// <summary>
/// The game's clips, addressed by position. Authored as the JSON asset "AudioClipData":
/// <c>{"data": ["sounds/fold", ...]}</c>, each entry the content name of a WAV clip.
/// </summary>
public sealed class SoundBank
{
    public const string ResourceName = "AudioClipData";

    public List<AudioClip> Clips { get; } = new();

    /// <summary>Reads the asset and every clip it names; a missing or malformed file raises a <see cref="ContentException"/> naming it.</summary>
    public static SoundBank Load(ResourceStore resources)
    {
        var path = resources.PathOf(ResourceName, ".json");
        var names = ReadNames(resources.LoadText(ResourceName), path);
        var clips = new SoundBank();
        foreach (var name in names)
        {
            clips.Clips.Add(resources.LoadAudioClip(name));
        }

        return clips;
    }

    private static List<string> ReadNames(string text, string path)
    {
        var names = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("data", out var list)
                || list.ValueKind != JsonValueKind.Array)
            {
                throw new ContentException(path, "expected an object with a \"data\" list of clip names");
            }

            foreach (var entry in list.EnumerateArray())
            {
                var name = entry.ValueKind == JsonValueKind.String ? entry.GetString()! : "";
                if (!IsContentName(name))
                {
                    throw new ContentException(path, $"clip {names.Count} is not a clip name inside the content folder");
                }

                names.Add(name);
            }
        }
        catch (JsonException e)
        {
            throw new ContentException(path, "malformed JSON: " + e.Message, e);
        }

        return names;
    }

    /// <summary>A relative name such as "sounds/fold" that stays inside the content folder.</summary>
    private static bool IsContentName(string name)
    {
        if (name.Length == 0 || name.Contains('\\') || Path.IsPathRooted(name))
        {
            return false;
        }

        foreach (var part in name.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return false;
            }
        }

        return true;
    }
}
