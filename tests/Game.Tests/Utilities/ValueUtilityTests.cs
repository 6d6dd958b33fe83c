/*
 * Checks the game's shared helpers on literal inputs: masked integers, cooldowns, matrices, a
 * deque, parsing and printing, calendar boundaries, geometry, weighted picks, collections and
 * lookup by name. The tests do not build on each other, and each one makes the objects that it
 * looks at. Two of them also drive state that lives outside those objects: the time scale, stepped
 * through a bench, and the seed of the random generator, which has to be set again before a run
 * can repeat.
 */
using static Townwatch.App.StaticUtils;

namespace Townwatch.Game.Tests;

public sealed class ValueUtilityTests
{
    [Fact]
    public void Masked_integers_order_by_their_clear_value()
    {
        long[] ascending = [long.MinValue, int.MinValue, -1, 0, 1000, int.MaxValue, long.MaxValue];
        // The range drops the two outer values, which do not fit in an int.
        var narrow = Array.ConvertAll(ascending[1..^1], value => (int)value);

        // Sorting starts from the reversed list, so the ascending order can only come from the
        // comparison of the masked values.
        Assert.Equal(
            ascending,
            Enumerable.Reverse(ascending).Select(value => new EncryptLong(value)).Order().Select(value => (long)value));
        Assert.Equal(narrow, Enumerable.Reverse(narrow).Select(value => new EncryptInt(value)).Order().Select(value => (int)value));
        Assert.NotEqual(1000, new EncryptInt(1000).encryptValue);
        Assert.Equal("-5 1,000", $"{new EncryptInt(-5)} {new EncryptLong(1000):N0}");
    }

    /// <summary>
    /// Progress is the reduced share of the duration, 1 of 4 being 0.25. It is capped at 1 (6 of 5)
    /// but not at 0 (-2 of 4 gives -0.5). A zero duration gives 1 instead of a division by zero,
    /// yet does not count as finished after a negative reduction.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 1, true)]
    [InlineData(5, 5, 1, true)]
    [InlineData(4, 1, 0.25, false)]
    [InlineData(4, -2, -0.5, false)]
    [InlineData(0, -2, 1, false)]
    public void A_cooldown_reports_its_progress(double duration, double reduced, double progress, bool isFinished)
    {
        var cooldown = new Cooldown(duration);
        cooldown.ReduceCooldown(reduced);
        Assert.Equal((progress, isFinished), (cooldown.Progress, cooldown.IsFinished));
    }

    [Fact]
    public void Game_time_follows_the_scale_while_a_delay_runs_on_engine_time()
    {
        using var bench = new SaveBench();
        var (cooldown, delay) = (new Cooldown(10), DelayNonBreak(0.15f, default));

        // Steps of 0.1 s at scales 0, 0 and 3 add up to 0.3 s of game time, hence 9.7 of 10 left.
        // Engine time also moves on during the two frozen steps.
        foreach (var scale in new[] { 0, 0, 3 })
        {
            TimeController.SetTimeScale(scale);
            bench.Host.Step(0.1f);
            cooldown.ReduceCooldownDefaultForGameplay();
        }

        Assert.Equal(9.7, cooldown.remain, precision: 5);
        Assert.True(delay.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_matrix_flips_and_turns_without_changing_its_source()
    {
        var matrix = new Matrix<int>(new[,] { { 1, 2, 3 }, { 4, 5, 6 } });
        // The matrix itself comes last, so its text is taken after all the turns and shows whether
        // one of them wrote to it.
        Matrix<int>[] results =
            [matrix.RotateRight(), matrix.RotateLeft(), matrix.Rotate180(), matrix.FlipVertically(), matrix.FlipHorizontally(), matrix];

        Assert.Equal(
            ["4 1 |5 2 |6 3 |", "3 6 |2 5 |1 4 |", "6 5 4 |3 2 1 |", "4 5 6 |1 2 3 |", "3 2 1 |6 5 4 |", "1 2 3 |4 5 6 |"],
            results.Select(result => result.ToString().Replace('\n', '|')));
    }

    [Fact]
    public void A_deque_works_at_both_ends()
    {
        var deque = new Deque<int>();
        deque.Enqueue_begin(1);
        deque.Enqueue_begin(2);
        deque.Enqueue_end(3);

        // Tuple items are evaluated from left to right, so this is a sequence of calls on 2, 1, 3.
        // It leaves the deque empty for the check below.
        Assert.Equal((3, 2, 2, 1), (deque.Dequeue_end(), deque.Peek_begin(), deque.Dequeue_begin(), deque.Dequeue_begin()));
        Assert.Throws<InvalidOperationException>(() => deque.Peek_end());
    }

    [Fact]
    public void Numbers_parse_strictly_and_print_briefly()
    {
        // 1e39 is above the largest float, about 3.4e38, and must throw instead of becoming
        // infinity.
        Assert.Throws<OverflowException>(() => StringToFloat("1e39"));
        Assert.Throws<FormatException>(() => StringToInt("1,000"));
        Assert.Throws<FormatException>(() => StringToEnum<GameModeType>("Random"));
        Assert.Equal(
            (1000.5, (GameModeType)9, UpgradeType.undefined),
            (StringToDouble("1,000.5"), StringToEnum<GameModeType>("9"), IntToEnum<UpgradeType>(-1)));
        Assert.Equal(("0.3333333", "0.3"), (FloatToString(1f / 3), DoubleToString(0.1 + 0.2)));
    }

    [Fact]
    public void Sizes_durations_and_versions_read_well()
    {
        // A unit is 1024 of the one before, and GB is the last: 2^41 bytes stay 2048 GB. The UL
        // suffix matters, as shifting an int by 41 would shift it by 9.
        Assert.Equal(["1023 B", "1.5 KB", "1 MB", "2048 GB"], new ulong[] { 1023, 1536, 1 << 20, 1UL << 41 }.Select(BytesToString));
        Assert.Equal(1_572_864UL, StringToBytes("1.5 MB"));
        Assert.Equal(
            ["59s", "1h 1m 1s", "1d 0h 0m 0s"],
            new[] { 59, 3661, 86400 }.Select(s => TimespanToString(TimeSpan.FromSeconds(s))));
        Assert.Equal(["00:00", "04:59", "60:00", "100:05"], new long[] { 0, 299, 3600, 6005 }.Select(MinutesAndSeconds));
        // Raising a part sets the later ones to zero and drops the fourth. A build part that is
        // missing becomes 0.
        Assert.Equal(
            ("1.3.0", "1.2.0"),
            (IncreaseVersion("1.2.3.4", VersionComponent.Minor), IncreaseVersion("1.2", VersionComponent.Build)));
        // Parts compare as numbers, so 10 is above 9, and a missing part orders below a zero.
        Assert.Equal((1, -1), (CompareVersion("1.10", "1.9"), CompareVersion("1.2", "1.2.0")));
    }

    /// <summary>
    /// 2024-12-15 is a Sunday, one minute before the new week. The other two rows start exactly on
    /// a boundary (Monday midnight, 18:30), which must give the following one.
    /// </summary>
    [Theory]
    [InlineData("2024-12-15 23:59", "2024-12-16", "2025-01-01", "2024-12-16 18:30")]
    [InlineData("2024-01-01 00:00", "2024-01-08", "2024-02-01", "2024-01-01 18:30")]
    [InlineData("2024-01-31 18:30", "2024-02-05", "2024-02-01", "2024-02-01 18:30")]
    public void The_next_boundary_lies_strictly_ahead(string now, string week, string month, string evening)
    {
        var from = StringToDateTime(now);
        Assert.Equal(
            new[] { week, month, evening }.Select(StringToDateTime),
            [NextWeek(from), NextMonth(from), NextTime(from, "18:30")]);
    }

    [Fact]
    public void Geometry_includes_its_boundaries()
    {
        Vector2 a = new(0, 0), b = new(4, 0), c = new(0, 4);

        // (2, 2) lies on the slanted side, where x + y = 4.
        Assert.True(IsPointInsideTriangle(new(2, 2), a, b, c) && !IsPointInsideTriangle(new(2.1f, 2), a, b, c));
        Assert.True(IsPointInsideOval(a, new(4, 2), b) && !IsPointInsideOval(a, new(4, 2), c));
        // At 0.5 the points weigh 0.25, 0.5 and 0.25, which gives (2, 1). A position above 1 is
        // held at the last point.
        Assert.Equal((new Vector2(2, 1), c), (BezierInterpolate(0.5f, [a, b, c]), BezierInterpolate(1.5f, [a, b, c])));
        Assert.Equal((3, 5, 2), (GetDigitAtLocation(1234.5, 1), GetDigitAtLocation(7.25, -2), GetNumberOfDigits(10)));
    }

    [Fact]
    public void The_weighted_pick_follows_the_weights_and_the_seed()
    {
        int[] weights = [1, 0, 3];
        List<int> Draws()
        {
            Rng.Seed(7);
            return [.. Enumerable.Range(0, 2000).Select(_ => weights.RandomElementByWeight(weight => weight))];
        }

        // Weight 1 of 4 in 2000 draws makes 500 expected; the bounds allow about three and a half
        // standard deviations.
        Assert.InRange(Draws().Count(weight => weight == 1), 430, 570);
        Assert.DoesNotContain(0, Draws());
        Assert.Equal(Draws(), Draws());
        Assert.Null(new[] { "weightless" }.RandomElementByWeight(_ => 0));
    }

    [Fact]
    public void Collections_split_and_announce_removals_from_the_end()
    {
        var (list, removed) = (new ObservableList<int>([1, 2, 3, 4]), new List<int>());
        using var watching = list.ObserveRemove().Subscribe(change => removed.Add(change.Value));

        Assert.Equal(2, list.RemoveAll(number => number % 2 == 0));
        // The removal runs from the end, so 4 is announced before 2.
        Assert.Equal([4, 2], removed);
        Assert.Equal([3, 3, 1], Enumerable.Range(0, 7).ToList().Split(3).Select(chunk => chunk.Count));
        // The result is null and not the default 0, which would look like a match.
        Assert.Null(new[] { 1 }.FindStruct(number => number == 0));
    }

    [Fact]
    public void Members_are_found_by_name_and_argument_type()
    {
        // The overload follows the argument types: a float and an int give a double, two ints give
        // a long.
        Assert.IsType<double>(CallStaticFunction(typeof(StaticUtils), nameof(Pow), 2f, 3));
        Assert.Equal(8L, CallStaticFunction(typeof(StaticUtils), nameof(Pow), 2, 3));
        Assert.Equal(["duration"], ListFieldName(typeof(Cooldown), typeof(Newtonsoft.Json.JsonIgnoreAttribute)));
        Assert.Equal(4, FormatJson("""{"a":1,"b":2}""").Split('\n').Length);
    }
}
