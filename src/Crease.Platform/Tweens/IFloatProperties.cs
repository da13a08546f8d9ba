namespace Crease.Platform.Tweens;

/// <summary>Named float parameters, such as a material's shader values.</summary>
public interface IFloatProperties
{
    float GetFloat(string name);

    void SetFloat(string name, float value);
}
