using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zephrel.Engine;

namespace Zephrel.Desktop.Audio;

/// <summary>
/// Puts the engine's peak limiter on the sound device's final mix, so voices that overlap duck together instead
/// of clipping. The device mixes 32-bit float stereo; the callback runs on its thread.
/// </summary>
internal static unsafe class MasterLimiter
{
    // The rate the device runs at; the limiter's release only needs to be roughly right.
    private const int DeviceRate = 48000;
    private const int DeviceChannels = 2;

    private static PeakLimiter? limiter;

    public static void Attach()
    {
        limiter = new PeakLimiter(DeviceRate);
        Raylib.AttachAudioMixedProcessor(&Process);
    }

    public static void Detach()
    {
        Raylib.DetachAudioMixedProcessor(&Process);
        limiter = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames)
    {
        if (limiter is { } l && buffer != null)
            l.Process(new Span<float>(buffer, (int)frames * DeviceChannels), DeviceChannels);
    }
}
