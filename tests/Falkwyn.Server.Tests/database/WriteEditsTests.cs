using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server.Tests;

public class WriteEditsTests
{
    [Fact]
    public async Task An_account_has_at_most_two_large_writes_read_ahead_a_small_one_is_read_at_once_and_a_middling_one_in_its_turn()
    {
        var lane = new AccountLane("ada", new RealtimeLimits(), TimeProvider.System);
        var large = new WriteRequest("writer", 1, 1, [new("a", $"\"{new string('x', WriteEdits.Large)}\"")]);
        var broken = new WriteRequest("writer", 2, 2, [new("b", $"[\"{new string('x', WriteEdits.Large)}\"")]);

        var small = await WriteEdits.ReadAheadAsync(new WriteRequest("writer", 1, 1, [new("a", "1")]), lane);
        Assert.Equal(1, small!.Edits.Single().Value.Number);
        Assert.Null(await WriteEdits.ReadAheadAsync(new WriteRequest("writer", 1, 1, [new("a", $"\"{new string('x', 2000)}\"")]), lane));
        var first = await WriteEdits.ReadAheadAsync(large, lane);
        var second = await WriteEdits.ReadAheadAsync(broken, lane);

        // The small one took no place among the large ones, so giving it back frees none.
        small.Release(lane);
        Assert.Equal(0, lane.LargeWrites.CurrentCount);
        var third = WriteEdits.ReadAheadAsync(large, lane).AsTask();
        Assert.False(third.IsCompleted);

        first!.Release(lane);
        Assert.Equal(["a", "a"], new[] { first!, await third }.Select(read => read!.Edits.Single().Path.ToString()));
        Assert.Equal(WriteEdits.Large + 2, first!.Edits.Single().Value.Size);

        // A write that cannot be read is refused in its turn, as one read there is.
        Assert.Equal(CloudError.InvalidArgument, Assert.Throws<CloudException>(() => second!.Edits).Error);
    }
}
