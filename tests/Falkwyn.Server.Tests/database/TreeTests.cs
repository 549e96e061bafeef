namespace Falkwyn.Server.Tests;

public class TreeTests
{
    [Fact]
    public void A_wide_map_keeps_its_order_and_its_earlier_versions_while_it_grows_and_empties()
    {
        var random = new Random(7);
        string[] keys = [.. Enumerable.Range(-500, 3000).Select(number => number % 2 == 0 ? $"{number}" : $"k{number}")];
        var expected = new SortedDictionary<string, Tree>(KeyOrder.Instance);
        var versions = new List<(Tree Map, KeyValuePair<string, Tree>[] Children)>();
        var map = Tree.Absent;

        foreach (var shareOfDeletions in new[] { 0, 0.5, 0.1, 0.99, 0.9, 1 })
        {
            random.Shuffle(keys);
            foreach (var key in keys)
            {
                expected[key] = random.NextDouble() < shareOfDeletions ? Tree.Absent : random.Next();
                map = map.With(key, expected[key]);
            }

            versions.Add((map, [.. expected]));
        }

        Assert.False(map.Exists);
        Assert.All(versions, version =>
        {
            var present = version.Children.Where(child => child.Value.Exists).ToList();
            Assert.Equal(present, version.Map.Children.ToList());
            Assert.Equal(present.Count, version.Map.Children.Count);
            Assert.All(version.Children, child => Assert.Same(child.Value, version.Map[child.Key]));

            // Built in order, the same children fall on other pages.
            Assert.True(version.Map.Equals(Tree.Parse(version.Map.ToJson())));
            Assert.False(version.Map.Equals(version.Map.With("0", "other")));
        });
    }
}
