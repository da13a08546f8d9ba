using System.Collections;
using Crease.Game.Core;

namespace Crease.Game.Play;

/// <summary>The level controller: the level on screen, its cut lines and its fold state.</summary>
public sealed class GameControl : MonoSingleton<GameControl>
{
    public override IEnumerator StartUp() => throw new NotImplementedException();

    /// <summary>The fold move for a tapped piece whose latest fold line is <paramref name="paperCutOrderNow"/> (−1: none).</summary>
    public IEnumerator Fold(int paperCutOrderNow)
    {
        yield break;
    }
}
