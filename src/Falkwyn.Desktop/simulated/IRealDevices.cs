using SkiaSharp;

namespace Falkwyn.Desktop;

/// <summary>What the computer itself lends to the simulated phone. A headless phone has none of it.</summary>
public interface IRealDevices : IClipboard, IBrowser
{
    /// <summary>Whether there is a microphone to choose. The answer may turn yes once the devices have started.</summary>
    bool HasMicrophone { get; }

    /// <summary>Whether there is a camera to choose. The answer may turn yes once the devices have started.</summary>
    bool HasCamera { get; }

    /// <summary>Opens the default microphone; null when that fails.</summary>
    IRealMicrophone? OpenMicrophone(int sampleRate);

    /// <summary>Opens the first camera; null when that fails.</summary>
    IRealCamera? OpenCamera();
}

/// <summary>An open microphone of the computer.</summary>
public interface IRealMicrophone : IDisposable
{
    /// <summary>Takes as many of the samples heard so far as fit, and says how many.</summary>
    int Read(Span<float> samples);
}

/// <summary>An open camera of the computer.</summary>
public interface IRealCamera : IDisposable
{
    /// <summary>The picture taken since the last call, if any, for the caller to dispose of.</summary>
    SKImage? TakeFrame();
}
