/*
 * Generates and builds a MonoGame program that keeps clearing its window and has no exit of its
 * own, so whoever starts it must end the process.
 */
namespace Crease.Bench;

/// <summary>The blank window left open after its first frame, to weigh what an idle window costs.</summary>
internal static class IdleBlankWindow
{
    /// <summary>
    /// The drawn flag keeps the marker line to the first Draw; later frames only clear, so console
    /// output adds nothing to the idle figure.
    /// </summary>
    private const string Program = """
        using Microsoft.Xna.Framework;

        using var game = new Blank();
        game.Run();

        sealed class Blank : Game
        {
            private bool drawn;

            public Blank()
            {
                _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960, PreferMultiSampling = false };
                IsFixedTimeStep = true;
            }

            protected override void Draw(GameTime gameTime)
            {
                GraphicsDevice.Clear(Color.CornflowerBlue);
                if (!drawn)
                {
                    drawn = true;
                    System.Console.WriteLine("first frame drawn");
                }
            }
        }
        """;

    public static string Build(string folder) => StartupPrograms.Build(folder, "IdleBlankWindow", StartupPrograms.BlankProject, Program, shipped: false);
}
