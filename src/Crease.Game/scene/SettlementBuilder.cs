using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The two settlement dialogs: element 0 the coin dialog, element 1 the plain one.</summary>
public static class SettlementBuilder
{
    public static SceneObject[] Build(SceneObject canvas)
    {
        var coin = UiKit.Stretched(canvas, "UISettleNotUnlock");
        var plain = UiKit.Stretched(canvas, "UISettleUnlock");
        coin.SetActive(false);
        plain.SetActive(false);
        return [coin, plain];
    }
}
