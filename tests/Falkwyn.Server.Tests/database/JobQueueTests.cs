namespace Falkwyn.Server.Tests;

/// <summary>How the database thread's queue shares its turns out by what the jobs cost, and where it ends a batch.</summary>
public class JobQueueTests
{
    private const long Batch = 10;

    [Fact]
    public void A_lane_of_costly_jobs_waits_for_those_that_had_less_work_and_a_batch_ends_before_a_job_as_costly_as_its_lanes_last()
    {
        var queue = new JobQueue<string>(Batch);
        object wide = "wide", small = "small";
        Dictionary<string, long> costs = new() { ["w"] = 100, ["s"] = 1, ["n"] = 1 };
        for (var index = 0; index < 3; index++)
        {
            queue.TryAdd($"w{index}", wide);
        }

        Assert.Equal(["w0"], NextBatch(queue, costs));

        // Arriving behind the flood, they go first, the server's own in turn with them; the flood's next job would take the batch
        // past its share.
        queue.TryAdd("s0", small);
        queue.TryAdd("n0");
        queue.TryAdd("s1", small);
        queue.TryAdd("s2", small);
        Assert.Equal(["s0", "n0", "s1", "s2"], NextBatch(queue, costs));
        Assert.Equal(["w1"], NextBatch(queue, costs));

        // A lane that comes back after its queue ran empty begins level with the flood, not behind everything it has had.
        queue.TryAdd("s3", small);
        Assert.Equal(["s3"], NextBatch(queue, costs));
        Assert.Equal(["w2"], NextBatch(queue, costs));
        Assert.Empty(NextBatch(queue, costs));
    }

    [Fact]
    public void Cheap_jobs_share_a_batch_up_to_its_share_of_work_and_a_closed_queue_hands_out_what_it_holds()
    {
        var queue = new JobQueue<string>(Batch);
        var lanes = Enumerable.Range(0, 4).Select(lane => (object)$"lane{lane}").ToList();
        for (var job = 0; job < 24; job++)
        {
            queue.TryAdd($"{job % 4}.{job / 4}", lanes[job % 4]);
        }

        var first = NextBatch(queue, new Dictionary<string, long>(), cost: 1);
        Assert.Equal(["0.0", "1.0", "2.0", "3.0", "0.1", "1.1", "2.1", "3.1", "0.2", "1.2"], first);

        queue.Close();
        Assert.False(queue.TryAdd("late"));
        var rest = new List<string>();
        while (NextBatch(queue, new Dictionary<string, long>(), cost: 1) is { Count: > 0 } batch)
        {
            rest.AddRange(batch);
        }

        Assert.Equal(14, rest.Count);
        Assert.False(queue.Await(TimeSpan.Zero));
    }

    // Takes a batch as the database thread does, charging each job's cost to its lane as it goes.
    private static List<string> NextBatch(JobQueue<string> queue, Dictionary<string, long> costs, long cost = 0)
    {
        var batch = new List<string>();
        if (!queue.Await(TimeSpan.Zero))
        {
            return batch;
        }

        while (queue.TryTake(out var job))
        {
            batch.Add(job);
            object? lane = job[0] switch
            {
                'w' => "wide",
                's' => "small",
                'n' => null,
                var digit => $"lane{digit}",
            };
            queue.Charge(lane, costs.GetValueOrDefault(job[..1], cost));
        }

        return batch;
    }
}
