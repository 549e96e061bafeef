namespace Falkwyn.Desktop;

/// <summary>A reason why the program cannot start, worded for the person who started it.</summary>
public sealed class LaunchException(string message) : Exception(message);
