using System.Buffers.Binary;
using System.Text;
using Crease.Desktop.Cli;
using Crease.Desktop.Drawing;
using Crease.Game.Play;
using Crease.Game.Tests;
using Crease.Platform.Content;
using Crease.Tests.Support;

namespace Crease.Tests.Acceptance;

/// <summary>
/// Each content reader and the script parser fed random bytes and mutations of a good file: every
/// input must end, within a wall limit and an allocation limit, in a result or the reader's own
/// refusal (a <see cref="ContentException"/> or <see cref="ScriptException"/>), never another
/// exception. Seeded: a failure names its seed and input, and the same run repeats it. Alone in
/// its collection, so the process's allocation count is this test's.
/// </summary>
[Collection(MeasuredAloneCollection.Name)]
public sealed class ReaderFuzzTests : IDisposable
{
    private const int Inputs = 300;

    // Generous: a good input takes milliseconds; this only tells a spin or a swell from work.
    private static readonly TimeSpan WallLimit = TimeSpan.FromSeconds(5);

    // The largest picture allowed decoded whole (4096 × 4096 RGBA) and room for its file.
    private const long AllocationLimit = 96L * 1024 * 1024;

    private static readonly int[] Interesting = [-8, -1, 0, 1, 13, 4097, 16_000, 65_536, 0x7FFFFFF0, int.MaxValue, int.MinValue];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("wav", 1)]
    [InlineData("png", 2)]
    [InlineData("level", 3)]
    [InlineData("catalogue", 4)]
    [InlineData("script", 5)]
    public void Random_and_mutated_input_ends_quickly_in_a_result_or_a_clear_refusal(string reader, int seed)
    {
        var (good, read) = Reader(reader);
        read(good); // the unspoilt file is read, so the mutations start from a working input
        var random = new Random(seed);
        for (var i = 0; i < Inputs; i++)
        {
            var input = i % 5 == 0 ? RandomBytes(random) : Mutate(random, good);
            Check(read, input, $"{reader} input {i} of seed {seed}");
        }
    }

    private (byte[] Good, Action<byte[]> Read) Reader(string reader)
    {
        switch (reader)
        {
            case "wav":
                return (File.ReadAllBytes(Path.Combine(ResourceStore.DefaultRoot, "sounds", "fold.wav")), bytes =>
                {
                    File.WriteAllBytes(folder.File("x.wav"), bytes);
                    var length = new ResourceStore(folder.Path).LoadAudioClip("x").Length;
                    Assert.True(float.IsFinite(length) && length >= 0, $"a clip of {length} s");
                });
            case "png":
                return (File.ReadAllBytes(Path.Combine(ResourceStore.DefaultRoot, "ui", "icon-play.png")), bytes =>
                {
                    File.WriteAllBytes(folder.File("x.png"), bytes);
                    var sprite = new ResourceStore(folder.Path).LoadSprite("x");
                    var image = DecodedImage.Read(folder.File("x.png"));
                    Assert.Equal((sprite.Texture.Width, sprite.Texture.Height), (image.Width, image.Height));
                });
            case "level":
            {
                var store = new ResourceStore(CopyOfContent());
                return (File.ReadAllBytes(store.PathOf("levels/level-001", ".json")), bytes =>
                {
                    File.WriteAllBytes(store.PathOf("levels/fuzz", ".json"), bytes);
                    LevelFileReader.Read(store, "levels/fuzz");
                });
            }

            case "catalogue":
            {
                var root = CopyOfContent();
                return ("{\"data\":[\"levels/level-001\",\"levels/level-002\",\"levels/level-003\"]}"u8.ToArray(), bytes =>
                {
                    File.WriteAllBytes(Path.Combine(root, "FoldData.json"), bytes);
                    LevelCatalogueLoader.Load(new ResourceStore(root));
                });
            }

            default:
                return (Encoding.UTF8.GetBytes("frames 2\nclick UImain/btn_StartGame\nwait 0.5\ntap 1 2\ndrag 1 2 3 4 5\nwheel 1 2 -1.5\nkey ctrl+z\nsolve\nexpect-log 本次折叠的为：\nquit\n"), bytes =>
                {
                    try
                    {
                        ScriptParser.Parse(Encoding.UTF8.GetString(bytes));
                    }
                    catch (ScriptException e)
                    {
                        Assert.True(e.Message.Length < 200, $"a message of {e.Message.Length} characters");
                        Assert.DoesNotContain(e.Message, char.IsControl);
                        throw;
                    }
                });
        }
    }

    private static void Check(Action<byte[]> read, byte[] input, string which)
    {
        long allocated = 0;
        var run = Task.Factory.StartNew(() =>
        {
            var before = GC.GetTotalAllocatedBytes(precise: true);
            try
            {
                read(input);
            }
            finally
            {
                allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
            }
        }, TaskCreationOptions.LongRunning);
        try
        {
            Assert.True(run.Wait(WallLimit), $"{which} did not finish within {WallLimit.TotalSeconds} s");
        }
        catch (AggregateException e) when (e.InnerException is ContentException or ScriptException)
        {
        }
        catch (AggregateException e)
        {
            Assert.Fail($"{which}: {e.InnerException!.GetType().Name}: {e.InnerException.Message}");
        }

        Assert.True(allocated < AllocationLimit, $"{which} allocated {allocated / (1024 * 1024)} MB");
    }

    private static byte[] RandomBytes(Random random)
    {
        var bytes = new byte[random.Next(0, 4096)];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>One to three of: flipped bits, a 4-byte field set to an edge value, a cut, a slice repeated.</summary>
    private static byte[] Mutate(Random random, byte[] good)
    {
        var bytes = (byte[])good.Clone();
        for (var n = random.Next(1, 4); n > 0 && bytes.Length > 8; n--)
        {
            switch (random.Next(5))
            {
                case 0:
                    for (var k = random.Next(1, 9); k > 0; k--)
                    {
                        bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                    }

                    break;
                case 1 or 2:
                    // Sizes sit at 4-byte offsets, most of them in the first few dozen bytes of WAV and PNG files.
                    var at = random.Next(random.Next(4) == 0 ? bytes.Length / 4 : Math.Min(12, bytes.Length / 4)) * 4;
                    var value = Interesting[random.Next(Interesting.Length)];
                    if (random.Next(2) == 0)
                    {
                        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at, 4), value);
                    }
                    else
                    {
                        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at, 4), value);
                    }

                    break;
                case 3:
                    bytes = bytes[..random.Next(bytes.Length)];
                    break;
                default:
                    var start = random.Next(bytes.Length);
                    var slice = bytes[start..Math.Min(bytes.Length, start + random.Next(1, 64))];
                    var copies = random.Next(1, 2000);
                    var grown = new byte[bytes.Length + slice.Length * copies];
                    bytes.AsSpan(0, start).CopyTo(grown);
                    for (var c = 0; c < copies; c++)
                    {
                        slice.CopyTo(grown.AsSpan(start + c * slice.Length));
                    }

                    bytes.AsSpan(start).CopyTo(grown.AsSpan(start + slice.Length * copies));
                    bytes = grown;
                    break;
            }
        }

        return bytes;
    }

    /// <summary>A copy of the shipped content the readers may write into.</summary>
    private string CopyOfContent()
    {
        var target = folder.File("content");
        foreach (var path in Directory.EnumerateFiles(ResourceStore.DefaultRoot, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(ResourceStore.DefaultRoot, path));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(path, copy);
        }

        return target;
    }
}
