/*
 * Guards against tweens allocating memory per frame. It starts nine endless tweens of different
 * kinds, warms them up, then has SteadyAllocation measure batches of further updates. Calling
 * Update on the tweens directly, not stepping the engine, keeps other engine work out of the
 * figure.
 */
using System.Numerics;
using Crease.Platform.Rendering;
using Crease.Platform.Tweens;
using static Crease.Tests.Platform.Tweens.TweenRig;
using Crease.Tests.Support;

namespace Crease.Tests.Platform.Tweens;

[Collection(Crease.Game.Tests.MeasuredAloneCollection.Name)]
public class TweenAllocationTests
{
    [Fact]
    public void A_steady_frame_of_running_tweens_allocates_nothing()
    {
        using var engine = NewEngine();
        var box = NewObject(engine);
        var other = NewObject(engine, "Other");
        var surface = new FakeSurface();
        var value = 0f;
        var tweens = engine.Tweens;
        tweens.MoveX(box.Transform, 10f, 1f).SetLoops(-1, LoopType.Yoyo).SetLink(box);
        tweens.MoveY(box.Transform, 10f, 1f).SetLoops(-1);
        tweens.Scale(box.Transform, 0.8f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        tweens.Rotate(other.Transform, new Vector3(0f, 0f, 180f), 10f).SetEase(Ease.Linear).SetLoops(-1);
        tweens.PunchPosition(other.Transform, Vector3.UnitX, 0.4f, 20).SetLoops(-1);
        tweens.Color(surface, Color.White, 0.3f).SetLoops(-1);
        tweens.MaterialFloat(surface, "_Position", 10f, 3f).SetLoops(-1);
        tweens.LinePoint(surface, 0, Vector3.One, 0.2f).SetLoops(-1);
        // The closure and its delegates are allocated here, before measuring starts.
        tweens.Float(() => value, v => value = v, 1f, 0.7f).SetLoops(-1);
        // Warm past every tween's first loop boundary (the longest loop is 3 s), so each path has run once.
        for (var i = 0; i < 240; i++)
        {
            tweens.Update(1f / 60f);
        }

        // One round is 200 frames, about 3.3 s, so even the 3 s loop restarts within it. Fewest
        // stops early once a round allocates nothing.
        Assert.Equal(0, SteadyAllocation.Fewest(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                tweens.Update(1f / 60f);
            }
        }));
        // Proves all nine were still running, since an emptied list would also allocate nothing.
        Assert.Equal(9, tweens.Count);
    }
}
