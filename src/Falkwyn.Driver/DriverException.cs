namespace Falkwyn.Driver;

/// <summary>The phone could not be made to do what was asked.</summary>
public sealed class DriverException(string message) : Exception(message);
