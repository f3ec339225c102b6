/*
 * Covers small helpers: number formatting, guarded calls, seeded randomness and encryption. The
 * guarded calls catch an exception, pass it to the client reports and return, so those tests read
 * Reports to see what was caught. The encryption key is handed to the base class as a setting,
 * because the cipher test depends on it.
 */
namespace Quendo.Client.Tests.Core;

public sealed class UtilitiesTests() : GameTest(new ClientSettings { EncryptionKey = Key })
{
    private const string Key = "0123456789abcdef0123456789abcdef";

    // Numbers below 100,000 keep all their digits unless preferShort is set. Rounding goes down,
    // so 999,999,999 stays at 999.99M and -123,451 becomes -123.46K; in the row with an intCount
    // of 100, 123,456 keeps one decimal.
    [Theory]
    [InlineData(0, false, -1, "0")]
    [InlineData(99_999, false, -1, "99,999")]
    [InlineData(1_234, true, -1, "1.23K")]
    [InlineData(100_000, false, -1, "100K")]
    [InlineData(123_456, false, 100, "123.4K")]
    [InlineData(2_100_000, false, -1, "2.1M")]
    [InlineData(999_999_999, false, -1, "999.99M")]
    [InlineData(2_000_000_000, false, -1, "2B")]
    [InlineData(-123_451, false, -1, "-123.46K")]
    public void Short_numbers_round_down_exactly(long number, bool preferShort, int intCount, string expected) =>
        Assert.Equal(expected, CommonUtils.FormatPrettyNumber(number, preferShort, 2, intCount));

    [Fact]
    public void Guarded_calls_report_a_failure_and_return()
    {
        Func<int, int> divide = divisor => 6 / divisor;
        Action<string, int> fail = (text, _) => throw new InvalidOperationException(text);

        // Dividing by zero throws, and SafeInvoke returns the default of int, which is 0.
        Assert.Equal(0, divide.SafeInvoke(0));
        fail.SafeInvoke("boom", 1);
        // A format without its argument comes back unchanged and is reported as a warning, not as
        // an error.
        Assert.Equal("{1}", "{1}".FormatSafe("only one"));

        Assert.Equal(
            [LogSeverity.ERROR, LogSeverity.ERROR, LogSeverity.WARNING],
            Reports.Select(report => report.Severity)
        );
        Assert.Equal("Invoke exception: boom", Reports[1].Message);
    }

    [Fact]
    public void A_reporter_that_fails_is_not_asked_to_report_that()
    {
        Action fail = () => throw new InvalidOperationException();
        // The reporter fails on every report, so reporting its failure too would call it again
        // without end. A single entry shows that the nested failure is left unreported.
        ClientReports.Reported += (_, _, _) => fail.SafeInvoke();

        fail.SafeInvoke();

        Assert.Single(Reports);
    }

    [Fact]
    public void A_seed_scope_repeats_itself_and_leaves_no_trace()
    {
        static int Draw() => GameRandom.Range(0, int.MaxValue);
        static int DrawSeeded()
        {
            // The scope ends after the number is drawn, which puts the generator back to its
            // earlier state.
            using var scope = new RandomSeedScope(7);
            return Draw();
        }

        // Looks at the next unseeded number and rewinds, so that the same number must still come
        // next after two seeded draws.
        var before = GameRandom.State;
        var undisturbed = Draw();
        GameRandom.State = before;

        Assert.Equal(DrawSeeded(), DrawSeeded());
        Assert.Equal(undisturbed, Draw());
    }

    // The fixed result pins the key, the text encoding and the cipher settings together, and a
    // change to one of them would break this match. The é takes two bytes in UTF-8, so encoding
    // matters.
    [Fact]
    public void Encryption_matches_an_independent_cipher() =>
        Assert.Equal(
            "6CbkrwBM6JsjAsKWnf3VqzhueS7jEMu/XLhTaxAFAHQ=",
            QuendoEncryption.EncryptToBase64String("sixteen bytes: é")
        );
}
