/*
 * Checks Tree, the immutable JSON value, and the key order, row builder and slice writer that work
 * with it. Most tests reach one result by two routes and compare them: a map against a sorted
 * dictionary, a bulk build against single insertions, a parsed value against the same one inside
 * an array, a date against the framework's parser. Random data comes from fixed seeds, so a
 * failure repeats with the same keys and values.
 */
using System.Globalization;

namespace Falkwyn.Server.Tests;

public class TreeTests
{
    [Fact]
    public void A_wide_map_keeps_its_order_and_its_earlier_versions_while_it_grows_and_empties()
    {
        var random = new Random(7);
        // Even numbers from -500 to 2498 stand as they are and odd ones get a prefix, as in "-500"
        // and "k-499", so both kinds of key mix in one map.
        string[] keys = [.. Enumerable.Range(-500, 3000).Select(number => number % 2 == 0 ? $"{number}" : $"k{number}")];
        var expected = new SortedDictionary<string, Tree>(KeyOrder.Instance);
        var versions = new List<(Tree Map, KeyValuePair<string, Tree>[] Children)>();
        var map = Tree.Absent;

        // The map first fills, then shrinks and regrows. At 0 no key is deleted; at 1 every key
        // is, since NextDouble stays below 1, which leaves the map absent at the end.
        foreach (var shareOfDeletions in new[] { 0, 0.5, 0.1, 0.99, 0.9, 1 })
        {
            random.Shuffle(keys);
            foreach (var key in keys)
            {
                expected[key] = random.NextDouble() < shareOfDeletions ? Tree.Absent : random.Next();
                map = map.With(key, expected[key]);
            }

            // The entries are copied, because later rounds overwrite the dictionary, while the map
            // is kept as it is to show that With leaves it unchanged.
            versions.Add((map, [.. expected]));
        }

        Assert.False(map.Exists);
        Assert.All(versions, version =>
        {
            var present = version.Children.Where(child => child.Value.Exists).ToList();
            Assert.Equal(present, version.Map.Children.ToList());
            Assert.Equal(present.Count, version.Map.Children.Count);
            // Deleted keys are still listed here with Tree.Absent, so this also checks that
            // looking one up gives that very instance.
            Assert.All(version.Children, child => Assert.Same(child.Value, version.Map[child.Key]));

            // Built in order, the same children fall on other pages.
            Assert.True(version.Map.Equals(Tree.Parse(version.Map.ToJson())));
            Assert.False(version.Map.Equals(version.Map.With("0", "other")));
        });
    }

    [Fact]
    public void A_map_built_at_once_from_children_in_any_order_is_the_one_built_a_child_at_a_time_and_counts_its_json()
    {
        var random = new Random(11);
        // Keys with the prefix repeat: 1, 901 and 1801 all become "k1". Whichever comes last after
        // the shuffle must win in both builds.
        var children = Enumerable.Range(0, 2000)
            .Select(number => (Key: number % 3 == 0 ? $"{number % 700}" : $"k{number % 900}", Value: (Tree)(number % 5 == 0 ? $"v{number}" : number)))
            .ToList();
        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(children));

        var atOnce = Tree.Of(children);
        var oneByOne = children.Aggregate(Tree.Absent, (map, child) => map.With(child.Key, child.Value));

        Assert.Equal(oneByOne.Children.ToList(), atOnce.Children.ToList());
        Assert.Equal(oneByOne.ToJson().Length, atOnce.Size);
        // Reversing a list with repeated keys would change which value wins, so the repeats go
        // first and only the order differs.
        var unique = children.DistinctBy(child => child.Key).ToList();
        Assert.Equal(Tree.Of(unique).ToJson(), Tree.Of(Enumerable.Reverse(unique)).ToJson());

        // A copy counts anew only what it does not share.
        var changed = atOnce.With("k1", Tree.Of(("deep", "x"))).With("5", Tree.Absent);
        // "k1" trades its number for a nested map and "5", which came from 705, is removed, so the
        // size must follow both a replacement and a deletion.
        Assert.Equal(changed.ToJson().Length, changed.Size);
        Assert.Equal(oneByOne.ToJson().Length, atOnce.Size);
    }

    /// <summary>
    /// Holds accepted and refused texts alike. The test names no expected outcome per case; it asks
    /// only that both readers agree.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-0")]
    [InlineData("-12")]
    [InlineData("0.1")]
    [InlineData("1E+3")]
    [InlineData("1e21")]
    [InlineData("123456789012345678")]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("\"\"")]
    [InlineData("\"plain <&> text\"")]
    [InlineData("\"é\"")]
    [InlineData("\"a\\\"b\\\\\"")]
    [InlineData("01")]
    [InlineData("1.")]
    [InlineData(".5")]
    [InlineData("-")]
    [InlineData("1e999")]
    [InlineData("nul")]
    [InlineData("\"\\ud800\"")]
    [InlineData("\"tab\there\"")]
    public void A_plain_value_reads_and_writes_as_within_a_document(string json)
    {
        // Within an array, the value is read by the document, and written by the JSON writer.
        var read = Record.Exception(() => Tree.Parse(json));
        // Only whether each reader throws is compared, not the type of the exception.
        var inArray = Record.Exception(() => Tree.Parse($"[{json}]"));
        Assert.Equal(inArray is null, read is null);
        if (read is null)
        {
            var value = Tree.Parse(json);
            Assert.Equal(Tree.Parse($"[{json}]").Items[0], value);
            var written = new System.Buffers.ArrayBufferWriter<byte>();
            value.WriteJson(written);
            Assert.Equal(System.Text.Encoding.UTF8.GetString(written.WrittenSpan), value.ToJson());
        }
    }

    [Fact]
    public void Rows_read_in_the_order_of_their_paths_make_the_tree_that_they_were_written_from()
    {
        var tree = Tree.Parse(SingleQuoted.Json(
            "{'a':{'b':1,'c':{'d':'x'}},'a-b':{'c':2},'a0':true,'10':{'x':1},'9':{'x':2},'k':{'2':'two','10':'ten'},'z':'last'}"));
        var rows = new RowTree();
        // Ordinal order of the paths is not the order of the keys: "10" comes before "9" here,
        // though 9 is the smaller number. Build has to restore the key order.
        foreach (var (path, value) in tree.Leaves(TreePath.Root).OrderBy(leaf => leaf.Path.ToString(), StringComparer.Ordinal))
        {
            rows.Add(path.ToString(), value.ToJson());
        }

        var built = rows.Build();
        Assert.Equal(tree.ToJson(), built.ToJson());

        // A key that many records share is kept once.
        Assert.Same(built["10"].Children.Keys.Single(), built["9"].Children.Keys.Single());
    }

    [Fact]
    public void A_large_value_written_in_slices_is_its_json_as_one_text_whatever_falls_at_a_slices_end()
    {
        // Characters of two, three and four bytes sit astride every place.
        string[] characters = ["é", "€", "😀", "\"", "\\", "\n", "a"];
        // Each value starts one character further into the cycle of seven and is one longer than
        // the last, which shifts where the wide and the escaped characters fall.
        var value = Tree.Of(Enumerable.Range(0, 40).Select(index =>
            ($"k{index}", (Tree)string.Concat(Enumerable.Range(0, 500 + index).Select(place => characters[(place + index) % characters.Length])))));
        var output = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new System.Text.Json.Utf8JsonWriter(output))
        {
            var slices = new SegmentedJsonProtocol.Slices { Into = writer };
            value.WriteJson(slices);
            // End comes after the last write, and the writer is disposed before the output is
            // read, since disposal flushes what it still buffers.
            slices.End();
        }

        // The output is a single JSON string, so decoding it must give back the value's own JSON.
        Assert.Equal(value.ToJson(), System.Text.Json.JsonDocument.Parse(output.WrittenMemory).RootElement.GetString());
    }

    [Fact]
    public void Keys_that_are_numbers_a_long_holds_come_first_by_their_number_and_all_others_after_by_their_characters()
    {
        // Equal numbers are ordered by their characters, as in "-0", "0", "00" or "007", "7". A
        // plus sign, or a number one past either end of a long, makes the key text, so
        // "-9223372036854775809" sorts after "9223372036854775807".
        string[] ordered =
        [
            "-9223372036854775808", "-1000000000000000000", "-12", "-0", "0", "00", "5", "007", "7", "10", "1000000000000000000",
            "9223372036854775807", "+5", "-", "--1", "-9223372036854775809", "1a", "9223372036854775808", "99999999999999999999", "a", "k-1",
        ];
        var random = new Random(3);
        for (var round = 0; round < 20; round++)
        {
            var keys = ordered.ToArray();
            random.Shuffle(keys);
            Assert.Equal(ordered, keys.Order(KeyOrder.Instance));
            var map = Tree.Of(keys.Select(key => (key, (Tree)key)));
            Assert.Equal(ordered, map.Children.Keys);
            // Each key is its own value, so "-0", "0" and "00" must remain three entries although
            // their number is the same.
            Assert.All(ordered, key => Assert.Equal(key, map[key].Text));
            Assert.All(["6", "-13", "08", "b", "+6", "1b", ""], key => Assert.False(map[key].Exists));
        }
    }

    /// <summary>
    /// The last text is as long as the first, 24 characters, so length alone cannot decide, and 30
    /// February has the right shape but names no day.
    /// </summary>
    [Theory]
    [InlineData("2026-12-31T18:04:05.678Z")]
    [InlineData("2026-12-31T18:04:05.678+02:00")]
    [InlineData("2026-12-31T18:04:05.67Z")]
    [InlineData("2026-12-31T18:04:05+0100")]
    [InlineData("2026-12-31")]
    [InlineData("2026-02-30T18:04:05.678Z")]
    [InlineData("not an instant, 24 chars")]
    public void A_text_names_the_instant_that_the_general_reader_finds_in_it(string text)
    {
        var general = DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date) ? date : (DateTimeOffset?)null;
        // A refused text gives null on both sides. The offset is compared separately, because
        // 18:04 at +02:00 and 16:04 UTC have the same ticks.
        Assert.Equal(general?.UtcTicks, ((Tree)text).Date?.UtcTicks);
        Assert.Equal(general?.Offset, ((Tree)text).Date?.Offset);
    }
}
