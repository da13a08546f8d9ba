using Crease.Platform.Tweens;

namespace Crease.Platform.Rendering;

/// <summary>
/// How a renderer is drawn: an optional texture, a tint and named float properties that the
/// host's effects read ("_Position" shifts the dashes of a cut line, "_ShineLocation" places the
/// victory shine). A property never set reads as 0.
/// </summary>
public sealed class Material : IFloatProperties
{
    private readonly Dictionary<string, float> floats;

    public Material(string name, Texture? texture = null)
    {
        Name = name;
        Texture = texture;
        floats = new Dictionary<string, float>(StringComparer.Ordinal);
    }

    private Material(Material source)
    {
        Name = source.Name;
        Texture = source.Texture;
        Color = source.Color;
        floats = new Dictionary<string, float>(source.floats, StringComparer.Ordinal);
    }

    public string Name { get; }

    /// <summary>The texture of a mesh or line; a sprite renderer draws its sprite's texture instead.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Multiplied with the renderer's own colour when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public float GetFloat(string name) => floats.TryGetValue(name, out var value) ? value : 0f;

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>An independent copy: same name, texture, colour and properties.</summary>
    public Material Clone() => new(this);

    public override string ToString() => Name;
}
