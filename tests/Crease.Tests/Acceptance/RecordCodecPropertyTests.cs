/*
 * Feeds random data through the preference store, the line codecs and the player record, checking
 * that good data comes back unchanged and bad data fails only in expected ways. The static
 * generators supply text, lines and rows to the tests, which hand them to CsCheck's Sample.
 * Samples that share a folder or a launched game run on one thread and clear leftovers from the
 * sample before, because each would otherwise see another's state. The line codec tests share
 * nothing and need neither.
 */
using System.Text.Json;
using Crease.Game.Core;
using Crease.Game.Tests;
using Crease.Platform.Storage;
using Crease.Tests.Support;
using CsCheck;

namespace Crease.Tests.Acceptance;

/// <summary>
/// Properties of the codecs behind the saved record: the preference file, the record text and the
/// special-level and creation lines. Encoding then decoding gives back what was encoded, and no
/// stored text makes decoding fail in a way start-up does not catch.
/// </summary>
public sealed class RecordCodecPropertyTests
{
    // Text the store must carry: anything but lone surrogates, which are not text.
    private static readonly Gen<string> Text = Gen.String[Gen.Char['\u0000', '\uD7FF'], 0, 12];

    /// <summary>
    /// Mixes near-miss characters, well-formed integers joined by underscores, and arbitrary text,
    /// so that decoding gets past the first field often enough to reach its later failures.
    /// </summary>
    private static readonly Gen<string> LineText = Gen.OneOf(
        Gen.String[Gen.Char["0123456789_-+. x"], 0, 24],
        Gen.Int.Array[1, 9].Select(values => string.Join("_", values)),
        Text);

    /// <summary>
    /// JSON values put in place of a record's field: wrong types, a number too large for an int
    /// (1e40), a fraction, a list holding null, and a list whose line has only two fields.
    /// </summary>
    private static readonly string[] Kinds = ["\"x\"", "null", "1e40", "[]", "{}", "-1.5", "true", "[null]", "[\"0_1\"]"];

    private static readonly Gen<int[][]> Rows = Gen.Int.Array[7].List[0, 8].Select(rows =>
    {
        // Keys are the first field and must be distinct.
        var seen = new HashSet<int>();
        // ToArray runs the filter once. Left lazy, a second enumeration would find every key
        // already in the set and yield no rows. Keys 5, 3, 5 keep the first 5 and the 3.
        return rows.Where(row => seen.Add(row[0])).ToArray();
    });

    [Fact]
    public void The_preference_store_gives_back_every_value_it_saved()
    {
        using var folder = new TempFolder();
        // Only finite floats are drawn, since the check below uses NaN as the value for a missing
        // key.
        var values = Gen.Select(Gen.Dictionary(Text, Text)[0, 6], Gen.Dictionary(Text, Gen.Int)[0, 6], Gen.Dictionary(Text, Gen.Float.Where(float.IsFinite))[0, 6]);
        values.Sample((strings, ints, floats) =>
        {
            // All samples share one folder, so the last sample's file must go or its keys would
            // load into this store.
            File.Delete(Path.Combine(folder.Path, PreferenceStore.FileName));
            var store = new PreferenceStore(folder.Path, null);
            foreach (var (key, value) in strings)
            {
                // The prefixes s, i and f keep the three kinds apart when the same key is drawn
                // for more than one.
                store.SetString("s" + key, value);
            }

            foreach (var (key, value) in ints)
            {
                store.SetInt("i" + key, value);
            }

            foreach (var (key, value) in floats)
            {
                store.SetFloat("f" + key, value);
            }

            store.Save();

            // A second store has only the file to read from, so the first one's memory cannot
            // satisfy the checks.
            var again = new PreferenceStore(folder.Path, null);
            Assert.All(strings, pair => Assert.Equal(pair.Value, again.GetString("s" + pair.Key, "missing-")));
            // The default differs from the saved value in its lowest bit (12 gives 13), so a lost
            // key cannot pass as a match.
            Assert.All(ints, pair => Assert.Equal(pair.Value, again.GetInt("i" + pair.Key, pair.Value ^ 1)));
            Assert.All(floats, pair => Assert.Equal(pair.Value, again.GetFloat("f" + pair.Key, float.NaN)));
        }, iter: 200, threads: 1);
    }

    [Fact]
    public void Any_file_contents_open_as_the_whole_store_or_an_empty_one()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, PreferenceStore.FileName);
        var saved = new PreferenceStore(folder.Path, null);
        saved.SetString("Data", "{\"level\":3,\"money\":\"中\"}");
        saved.SetInt("DAYS_FROM_FIRST_LOGIN", 12);
        saved.SetFloat("volume", 0.5f);
        saved.Save();
        var whole = File.ReadAllBytes(path);

        // Every cut of a real file, and bytes of any kind. One file, so one thread.
        var contents = Gen.OneOf(Gen.Int[0, whole.Length].Select(length => whole[..length]), Gen.Byte.Array[0, 64]);
        contents.Sample(bytes =>
        {
            // Files set aside by earlier samples would break the count of exactly one below.
            foreach (var aside in Directory.GetFiles(folder.Path, "*.corrupt-*"))
            {
                File.Delete(aside);
            }

            File.WriteAllBytes(path, bytes);
            var store = new PreferenceStore(folder.Path, null);
            // A file still in place must be byte for byte what was written; a file that is gone
            // must leave an empty store and one copy set aside.
            if (File.Exists(path))
            {
                Assert.Equal(bytes, File.ReadAllBytes(path));
            }
            else
            {
                Assert.False(store.HasKey("Data") || store.HasKey("DAYS_FROM_FIRST_LOGIN") || store.HasKey("volume"));
                Assert.Single(Directory.GetFiles(folder.Path, "*.corrupt-*"));
            }

            // The cut can be the full length, and then the values must really load.
            if (bytes.AsSpan().SequenceEqual(whole))
            {
                Assert.Equal(12, store.GetInt("DAYS_FROM_FIRST_LOGIN"));
            }
        }, iter: 300, threads: 1);
    }

    [Fact]
    public void Special_level_and_creation_lines_decode_to_their_fields_and_encode_back_identically()
    {
        Rows.Sample(rows =>
        {
            var special = rows.Select(row => string.Join("_", row)).ToList();
            var records = SpecialLevelLines.Decode(special);
            Assert.Equal(special, SpecialLevelLines.Encode(records));
            // The row 4_1_0_0_0_0_9 must decode to key 4 with Paid 9.
            Assert.All(rows, row => Assert.Equal(row[6], records[row[0]].Paid));

            var creations = rows.Select(row => string.Join("_", row[..3])).ToList();
            var made = CreationLines.Decode(creations);
            Assert.Equal(creations, CreationLines.Encode(made));
            Assert.All(rows, row => Assert.Equal((row[1], row[2]), (made[row[0]].Paper, made[row[0]].Pattern)));
        });
    }

    [Fact]
    public void Line_decoding_fails_only_in_the_ways_start_up_catches()
    {
        LineText.List[0, 6].Sample(lines =>
        {
            // Each decoder gets its own try, so a failure in the first does not skip the second.
            foreach (var decode in new Action[] { () => SpecialLevelLines.Decode(lines), () => CreationLines.Decode(lines) })
            {
                try
                {
                    decode();
                }
                catch (Exception e) when (e is IndexOutOfRangeException or FormatException or OverflowException or ArgumentException)
                {
                }
            }
        }, iter: 1000);
    }

    // The game's state is run-wide, so these samples run on one thread.
    [Fact]
    public void The_player_record_loads_what_it_encoded_and_any_other_text_leaves_it_be()
    {
        using var run = new GameRun();
        run.Launch();

        // Records as the game writes them: one status per background, the first claimed, a
        // selection among them, and counts of coins and of wins since an offer that are not negative.
        var backgrounds = Crease.Game.Rewards.BackgroundCatalogue.Load(run.Engine.Resources).Entries.Count;
        // One status fewer is drawn than there are backgrounds, because the claimed first one is
        // prepended.
        var lists = Gen.Select(Gen.Int[0, 2].List[backgrounds - 1].Select(rest => rest.Prepend(PlayerRecord.BackgroundClaimed).ToList()), Rows);
        // The casts and masks bring any int into range: the unsigned remainder is never negative,
        // and masking the sign bit turns -1 into 2147483647 and int.MinValue into 0.
        var records = Gen.Select(Gen.Int.Array[7], lists).Select((ints, lists) => new UserData
        {
            level = ints[0],
            gameLoop = ints[1],
            currentBGLock = ints[2],
            currentSelectBG = (int)((uint)ints[3] % backgrounds),
            money = ints[4] & int.MaxValue,
            LevelAdd = ints[5] & int.MaxValue,
            BGLockStatus = lists.Item1,
            specialLevelData = lists.Item2.Select(row => string.Join("_", row)).ToList(),
            divData = lists.Item2.Select(row => string.Join("_", row[..3])).ToList(),
        });

        records.Sample(record =>
        {
            var text = JsonSerializer.Serialize(record, GameJson.Default.UserData);
            run.Engine.Prefs.SetString(PlayerRecord.DataName, text);
            run.Session.Record.Load(backgrounds);
            Assert.Equal(text, run.Session.Record.StoredText());
        }, threads: 1);

        // Texts near a record: cut short, a value swapped for another kind, or anything at all.
        var texts = Gen.OneOf(
            records.Select(Gen.Int[0, 60], (r, cut) => { var t = JsonSerializer.Serialize(r, GameJson.Default.UserData); return t[..Math.Min(cut, t.Length)]; }),
            records.Select(Gen.Int[0, Kinds.Length - 1].Select(i => Kinds[i]), Gen.Int[0, 8], (r, value, field) =>
            {
                var node = System.Text.Json.Nodes.JsonNode.Parse(JsonSerializer.Serialize(r, GameJson.Default.UserData))!.AsObject();
                var name = node.ElementAt(field).Key;
                // Parsing "null" returns a null reference, which the object stores as a JSON null.
                node[name] = System.Text.Json.Nodes.JsonNode.Parse(value);
                return node.ToJsonString();
            }),
            Text);
        texts.Sample(text =>
        {
            // Each sample starts from whatever record the previous one left, so the comparison
            // needs a fresh snapshot.
            var before = run.Session.Record.StoredText();
            run.Engine.Prefs.SetString(PlayerRecord.DataName, text);
            run.Session.Record.Load(backgrounds);
            if (run.Engine.Prefs.GetString(PlayerRecord.UnreadableDataName, "") == text)
            {
                Assert.Equal(before, run.Session.Record.StoredText());
            }

            // Left in place, this key could make a later sample with the same text look rejected.
            run.Engine.Prefs.DeleteKey(PlayerRecord.UnreadableDataName);
        }, iter: 300, threads: 1);

        Assert.Equal(0, run.Engine.ExceptionCount);
    }
}
