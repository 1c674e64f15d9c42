/*
 * Checks how the physics thread count follows the CPU time that other programs leave free. The
 * steps are tested apart and then together: two CpuTimes readings give free cores, free cores give
 * a thread count, and Decide applies both over time with a delay against short spikes. Readings
 * are made up from running tick totals, so no test depends on the machine's load. The last test
 * covers parsing the text such readings come from.
 */
using Rubble.Engine.Physics;
using Xunit;

namespace Rubble.Engine.Tests.Physics;

public sealed class WorkerThreadGovernorTests
{
    // Readings half a second apart on 16 cores (800 ticks of 16 cores at 100 ticks a second).
    private static CpuTimes At(int step, double othersBusyCores, double ownCores) =>
        new((long)(step * 50 * (othersBusyCores + ownCores)), step * 50L * 16, (long)(step * 50 * ownCores));

    /// <summary>
    /// Only the difference between the two readings counts. For 14 and 1, 750 of 800 ticks are busy
    /// and 50 are this process's, so others use 700 / 50 = 14 cores and 2 are free.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 16)]
    [InlineData(0, 8, 16)]     // this process's own threads never count against it
    [InlineData(14, 1, 2)]
    [InlineData(16, 0, 0)]
    public void Free_cores_are_what_other_programs_leave_idle(double others, double own, double free) =>
        Assert.Equal(free, WorkerThreadGovernor.FreeCores(At(1, others, own), At(2, others, own), 16), 3);

    /// <summary>
    /// Halves round up: 9 free cores give 4.5, so 5 threads. The result then stays between 1 and
    /// the given maximum.
    /// </summary>
    [Theory]
    [InlineData(16, 8, 8)]
    [InlineData(15, 8, 8)]
    [InlineData(9, 8, 5)]
    [InlineData(4, 8, 2)]
    [InlineData(1, 8, 1)]
    [InlineData(0, 8, 1)]
    [InlineData(16, 4, 4)]
    public void The_pool_takes_half_the_free_cores_within_one_and_its_starting_count(double free, int most, int threads) =>
        Assert.Equal(threads, WorkerThreadGovernor.ThreadsForFreeCores(free, most));

    [Fact]
    public void A_change_needs_two_readings_that_agree_and_follows_the_load_back()
    {
        // The governor reads this variable through its delegate, so Sample must replace it before
        // calling Decide.
        var total = new CpuTimes(0, 0, 0);
        var governor = new WorkerThreadGovernor(() => total, 16, 8);
        var threads = 8;
        var now = 0.0;
        int Sample(double othersBusy)
        {
            // Half a second of 16 cores: 800 ticks, one core of them this process's.
            total = new CpuTimes(total.Busy + (long)(50 * (othersBusy + 1)), total.All + 800, total.Process + 50);
            now += WorkerThreadGovernor.SampleSeconds;
            return threads = governor.Decide(threads, now);
        }

        Assert.Equal(8, Sample(0));
        Assert.Equal(8, Sample(0));
        Assert.Equal(8, governor.Decide(threads, now + 0.1)); // not due yet
        Assert.Equal(8, Sample(15));  // one busy reading: no change yet
        Assert.Equal(1, Sample(15));  // the second agrees
        Assert.Equal(1, Sample(4));   // 12 free cores once: not yet
        // 16 - 4 = 12 free cores, half of which is 6.
        Assert.Equal(6, Sample(4));
        Assert.Equal(6, Sample(0));
        Assert.Equal(8, Sample(0));
    }

    [Fact]
    public void No_reading_keeps_the_count_it_was_given()
    {
        var governor = new WorkerThreadGovernor(() => null, 16, 8);
        for (var i = 0; i < 5; i++) Assert.Equal(3, governor.Decide(3, i));
    }

    [Fact]
    public void Proc_files_are_read_past_a_program_name_with_blanks_and_brackets()
    {
        const string cpu = "cpu  100 5 50 800 20 3 2 1 0 0";
        const string self = "4242 (my (odd) name) S 1 4242 4242 0 -1 4194560 100 0 0 0 37 13 0 0 20 0 9 0";
        // Busy is 100 + 5 + 50 + 3 + 2 + 1 = 161, without the idle 800 and the I/O wait of 20,
        // while the total of 981 includes them. The process's 50 is 37 + 13, found by counting
        // fields after the last closing bracket.
        Assert.Equal(new CpuTimes(161, 981, 50), ProcCpuReader.Parse(cpu, self));
        Assert.Null(ProcCpuReader.Parse("intr 1 2 3", self));
        Assert.Null(ProcCpuReader.Parse(cpu, "4242 (cut short"));
        Assert.Null(ProcCpuReader.Parse("cpu  1 2 x 4 5 6 7 8", self));
    }
}
