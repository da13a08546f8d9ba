using System.Numerics;
using Crease.Game.Play;
using Crease.Platform.Input;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using RectangleF = System.Drawing.RectangleF;

namespace Crease.Game.Tests;

/// <summary>
/// A screen over another one covers it whole or dims it evenly: the menu cards lie on the selected
/// background, drawn over the HUD (whose caption may be a special level's, long gone) and over the
/// level; a card over a dimmed level lies clear of the HUD's bars and buttons and wholly in view.
/// </summary>
public sealed class ScreenCoverTests
{
    // The game view in world units: 9 × 16 about the origin.
    private static readonly RectangleF View = new(-4.5f, -8f, 9f, 16f);

    // The HUD's parts a card over the dimmed level must leave alone.
    private static readonly string[] HudParts =
        ["MainUI/btn_ToMain", "MainUI/LevelPlate", "MainUI/BGProgress", "MainUI/btn_Collection", "MainUI/btn_Background", "MainUI/btn_Share", "MainUI/btn_Tips"];

    [Theory]
    [InlineData(false, "UImain/btn_Achievement", "MainBg", "CollectionUI", "MainUI")]
    [InlineData(true, "MainUI/btn_Collection", "MainBg", "CollectionUI", "MainUI")]
    [InlineData(false, "UImain/btn_BgUnlock", "BGUI/BGUIbg", "BGUI/BGSelectUI", "MainUI")]
    [InlineData(true, "MainUI/btn_Background", "BGUI/BGUIbg", "BGUI/BGSelectUI", "MainUI")]
    [InlineData(false, "UImain/btn_DIY", "UIStartDIY/Backdrop", "UIStartDIY/Panel", "UIDIY")]
    public void TheSelectedBackgroundCoversWhatIsBeneathUntilTheScreenCloses(bool inLevel, string opener, string cover, string card, string beneath)
    {
        using var play = new PlayRun("{\"gameLoop\":1,\"BGLockStatus\":[2,2,0,0,0],\"currentSelectBG\":1}", startPlaying: false);
        ToHome(play);
        if (inLevel)
        {
            play.Click("UImain/btn_StartGame");
            play.Seconds(0.3f);
        }

        play.Click(opener);
        play.Seconds(0.5f);

        var order = DrawOrder(play);
        var backdrop = Object(play, cover);
        var image = backdrop.GetComponent<Image>()!;
        Assert.True(Object(play, beneath).ActiveInHierarchy && backdrop.ActiveInHierarchy && Object(play, card).ActiveInHierarchy);
        Assert.True(order[Object(play, beneath)] < order[backdrop] && order[backdrop] < order[Object(play, card)], $"{beneath} is not under {cover}, or {cover} not under {card}");
        Assert.Equal(Color.White, image.Color);
        Assert.Same(play.Session.Screens.Backgrounds.SceneBackground.Sprite, image.Sprite);
        // The card itself stays clear of the view's edges.
        AssertInside(View, WorldRect(Object(play, card)), card);

        Press(play, Key.Escape);
        // Over a level the card slides away over the backdrop, not over the HUD; then the level shows.
        Assert.Equal(inLevel, backdrop.ActiveInHierarchy && !play.Shown("UImain"));
        play.Seconds(0.5f);

        if (inLevel)
        {
            Assert.False(backdrop.ActiveInHierarchy);
            Assert.True(play.Control.AcceptsTaps);
        }
        else
        {
            Assert.True(play.Shown("UImain"));
        }
    }

    [Fact]
    public void TheEarnedBackgroundsCardIsOpaqueUnderItsPictureAndClearOfTheHud()
    {
        using var play = new PlayRun("{\"gameLoop\":1,\"level\":11,\"currentBGLock\":3,\"LevelAdd\":0}");
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        play.Seconds(1.5f);
        Assert.True(play.Shown("BGGetUI"));

        var order = DrawOrder(play);
        var card = Object(play, "BGGetUI/BGGetCard");
        Assert.True(card.ActiveInHierarchy);
        Assert.Equal(Color.White, card.GetComponent<Image>()!.Color);
        foreach (var onCard in new[] { "BGGetUI/BGSunImage", "BGGetUI/BGGetImage", "BGGetUI/BGGetTop", "BGGetUI/BGGetBottom" })
        {
            Assert.True(order[card] < order[Object(play, onCard)], onCard + " is drawn under the card");
        }

        var cardRect = WorldRect(card);
        AssertInside(cardRect, WorldRect(Object(play, "BGGetUI/BGGetImage")), "the thumbnail");
        AssertInside(cardRect, WorldRect(Object(play, "BGGetBottom/btn_GetBG")), "the claim button");
        AssertInside(cardRect, WorldRect(Object(play, "BGGetBottom/btn_CloseBG")), "the close button");
        // The rays fade out at their rim: the disc they show, however they turn, stays on the card.
        var rays = Object(play, "BGGetUI/BGSunImage").GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rays.GetWorldCorners(corners);
        var centre = rays.WorldCenter;
        var radius = Vector3.Distance(corners[0], centre) / MathF.Sqrt(2f);
        AssertInside(cardRect, RectangleFromCentre(new Vector2(centre.X, centre.Y), new Vector2(radius)), "the rays");

        foreach (var part in new[] { "BGGetUI/BGGetCard", "BGGetUI/BGGetTop" })
        {
            var rect = WorldRect(Object(play, part));
            AssertInside(View, rect, part);
            foreach (var hud in HudParts)
            {
                Assert.False(rect.IntersectsWith(WorldRect(Object(play, hud))), $"{part} overlaps {hud}");
            }
        }
    }

    private static void ToHome(PlayRun play)
    {
        play.Seconds(1.6f);
        play.Click("startButton");
        play.Seconds(1.2f);
    }

    private static void Press(PlayRun play, Key key)
    {
        play.Engine.Keyboard.Feed(key);
        play.Frames(2);
    }

    private static SceneObject Object(PlayRun play, string path)
    {
        var matches = play.Engine.Scene.FindAll(path, includeInactive: true);
        return matches.Count == 1 ? matches[0] : throw new InvalidOperationException($"{matches.Count} objects match '{path}'");
    }

    /// <summary>Every object's place in drawing order: the interface draws depth first in hierarchy order.</summary>
    private static Dictionary<SceneObject, int> DrawOrder(PlayRun play)
    {
        var order = new Dictionary<SceneObject, int>();
        play.Engine.Scene.Walk(o => order[o] = order.Count);
        return order;
    }

    private static RectangleF WorldRect(SceneObject target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var corner in corners)
        {
            left = MathF.Min(left, corner.X);
            right = MathF.Max(right, corner.X);
            bottom = MathF.Min(bottom, corner.Y);
            top = MathF.Max(top, corner.Y);
        }

        return new RectangleF(left, bottom, right - left, top - bottom);
    }

    private static RectangleF RectangleFromCentre(Vector2 centre, Vector2 half) => new(centre.X - half.X, centre.Y - half.Y, 2f * half.X, 2f * half.Y);

    private static void AssertInside(RectangleF outer, RectangleF inner, string what)
    {
        const float slack = 1e-3f;
        Assert.True(
            inner.Left >= outer.Left - slack && inner.Right <= outer.Right + slack && inner.Top >= outer.Top - slack && inner.Bottom <= outer.Bottom + slack,
            $"{what} ({inner}) is not within {outer}");
    }
}
