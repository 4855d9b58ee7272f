namespace Zephrel.Engine.Tests.Audio;

public sealed class PeakLimiterTests
{
    private const int Rate = 1000;

    [Theory]
    // Two full-scale lines at once, a single loud burst, and one just over the ceiling.
    [InlineData(2f)]
    [InlineData(1.3f)]
    [InlineData(0.9f)]
    public void Nothing_passes_the_ceiling_and_the_gain_recovers_after_the_peak(float amplitude)
    {
        var limiter = new PeakLimiter(Rate);
        // 0.2 s of a loud tone, then 1 s of a quiet one.
        var samples = new float[1200];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (i < 200 ? amplitude : 0.3f) * MathF.Sin(i * 0.7f);

        limiter.Process(samples, 1);

        var loudest = 0f;
        foreach (var s in samples)
            loudest = MathF.Max(loudest, MathF.Abs(s));
        Assert.True(loudest <= PeakLimiter.DefaultCeiling + 1e-6f, $"peak {loudest}");
        // A second after the burst the quiet tone comes through within 1 % of its own level again.
        var tail = samples[^20..];
        for (var i = 0; i < tail.Length; i++)
            Assert.Equal(0.3f * MathF.Sin((samples.Length - 20 + i) * 0.7f), tail[i], tolerance: 0.003f);
        Assert.True(limiter.LimitedFrames > 0);
    }

    [Fact]
    public void A_quiet_mix_is_left_alone_and_stereo_frames_share_one_gain()
    {
        var limiter = new PeakLimiter(Rate);
        float[] quiet = [0.5f, -0.8f, 0.88f, -0.2f];
        limiter.Process(quiet, 2);
        Assert.Equal([0.5f, -0.8f, 0.88f, -0.2f], quiet);
        Assert.Equal(0, limiter.LimitedFrames);

        // The left channel's peak turns the right one down by the same ratio, so the image does not shift.
        float[] loud = [1.78f, 0.5f];
        limiter.Process(loud, 2);
        Assert.Equal(PeakLimiter.DefaultCeiling, loud[0], 5);
        Assert.Equal(0.25f, loud[1], 5);
    }

    [Fact]
    public void A_broken_sample_is_silenced_without_spoiling_what_follows()
    {
        var limiter = new PeakLimiter(Rate);
        Assert.Equal(0f, limiter.Process(float.NaN));
        Assert.Equal(0.4f, limiter.Process(0.4f));
    }
}
