using System.Numerics;
using Crease.Game.Ui;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The victory effect: a soft light behind the solved sheet, above the scene's background.</summary>
public static class ResultEffectBuilder
{
    public static void Build(Scene scene)
    {
        var effect = scene.CreateObject(VictoryPresentation.ResultEffectName);
        effect.Transform.LocalScale = new Vector3(1.5f);
        var glow = effect.AddComponent<SpriteRenderer>();
        glow.Sprite = scene.Engine.Resources.LoadSprite("ui/light-burst");
        glow.SortingOrder = 1;
    }
}
