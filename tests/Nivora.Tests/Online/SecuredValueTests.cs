using CsCheck;
using Nivora.Core.Obfuscation;

namespace Nivora.Tests.Online;

public class SecuredValueTests
{
    [Fact]
    public void Values_come_back_exactly()
    {
        Gen.Int[-int.MaxValue, int.MaxValue].Sample(value => new SecuredInt(value).Value == value, iter: 10_000);
        Gen.Double[-1e9, 1e9].Sample(value => new SecuredDouble(value).Value == value, iter: 10_000);
        Assert.Equal((0, 0, int.MaxValue),
            (default(SecuredInt).Value, new SecuredInt(0).Value, new SecuredInt(int.MaxValue).Value));
        Assert.Throws<InvalidOperationException>(() => new SecuredInt(int.MinValue));
    }

    [Fact]
    public void A_number_is_kept_as_letters_and_digits_without_allocating()
    {
        Assert.All(BitConverter.GetBytes(Obfuscator.Obfuscate(1_000_000)), each =>
            Assert.True(char.IsAsciiLetterOrDigit((char)each)));

        // A first round lets the runtime compile and count its calls, which may allocate on this thread.
        Score();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var score = Score();

        Assert.Equal((0, 12_500.0), (GC.GetAllocatedBytesForCurrentThread() - before, score.Value));

        static SecuredDouble Score()
        {
            SecuredDouble score = 0;
            for (var note = 0; note < 1000; note++)
                score += 12.5;
            return score;
        }
    }
}
