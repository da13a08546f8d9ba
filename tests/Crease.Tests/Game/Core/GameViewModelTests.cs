/*
 * Checks that the view model is a notifying front for the stored user data: its setters write
 * through to Game.userData and raise PropertyChanged when the value differs. Each test launches
 * its own run before using the static Game members, and Listen gathers the raised property names
 * in order.
 */
using System.ComponentModel;
using Crease.Game.Core;

namespace Crease.Game.Tests;

/// <summary>
/// The tests reach the run through static members of Game, and xUnit does not run tests of one
/// collection in parallel with each other.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class GameViewModelTests
{
    /// <summary>
    /// Each row pairs a property's name with a setter on the model and a reader on the stored data,
    /// so one theory checks both the notification and the write.
    /// </summary>
    public static TheoryData<string, Action<GameViewModel, int>, Func<UserData, int>> IntProperties => new()
    {
        { "level", (m, v) => m.level = v, d => d.level },
        { "gameLoop", (m, v) => m.gameLoop = v, d => d.gameLoop },
        { "currentBGLock", (m, v) => m.currentBGLock = v, d => d.currentBGLock },
        { "currentSelectBG", (m, v) => m.currentSelectBG = v, d => d.currentSelectBG },
    };

    [Theory]
    [MemberData(nameof(IntProperties))]
    public void Setter_notifies_once_on_a_change_and_not_at_all_for_the_same_value(
        string name, Action<GameViewModel, int> set, Func<UserData, int> stored)
    {
        using var run = new GameRun();
        run.Launch();
        var names = Listen(Game.model);

        set(Game.model, 0);
        // These properties are 0 after a fresh launch, so writing 0 is no change.
        Assert.Empty(names);

        set(Game.model, 3);
        Assert.Equal([name], names);
        Assert.Equal(3, stored(Game.userData));

        set(Game.model, 3);
        Assert.Equal([name], names);
    }

    [Fact]
    public void List_is_compared_by_identity()
    {
        using var run = new GameRun();
        run.Launch();
        var names = Listen(Game.model);

        // The element changes in place and the same list is assigned back, so the reference is
        // equal and nothing is raised, although the stored data already holds the 2.
        Game.model.BGLockStatus[1] = 2;
        Game.model.BGLockStatus = Game.userData.BGLockStatus;
        Assert.Empty(names);
        Assert.Equal(2, Game.userData.BGLockStatus[1]);

        var replacement = new List<int> { 2, 0, 0, 0, 0 };
        Game.model.BGLockStatus = replacement;
        Assert.Equal(["BGLockStatus"], names);
        Assert.Same(replacement, Game.userData.BGLockStatus);
    }

    [Fact]
    public void Repeated_notifications_reuse_one_event_args_object()
    {
        using var run = new GameRun();
        run.Launch();
        var seen = new List<PropertyChangedEventArgs>();
        Game.model.PropertyChanged += (sender, e) =>
        {
            Assert.Same(Game.model, sender);
            seen.Add(e);
        };

        Game.model.level = 1;
        Game.model.level = 2;

        Assert.Equal(2, seen.Count);
        Assert.Same(seen[0], seen[1]);
    }

    [Fact]
    public void Copied_view_model_does_not_notify_the_original_subscribers()
    {
        using var run = new GameRun();
        run.Launch();
        var original = Game.model;
        var names = Listen(original);

        var copy = run.Engine.Scene.Instantiate(original.Owner).GetComponent<GameViewModel>()!;
        copy.level = 4;

        Assert.NotSame(original, copy);
        Assert.Empty(names);
        // Both models front the same stored data, so a level written through the copy shows in the
        // original too.
        Assert.Equal(4, original.level);
    }

    private static List<string?> Listen(GameViewModel model)
    {
        var names = new List<string?>();
        model.PropertyChanged += (_, e) => names.Add(e.PropertyName);
        return names;
    }
}
