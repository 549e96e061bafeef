namespace FKW.Common;

/// <summary>The outcome of a cloud function. On failure, <paramref name="message"/> is a text for the player.</summary>
public delegate void FunctionCallback<T>(bool success, string message, T? result, string errorCode);

/// <summary>The outcome of one attempt. <paramref name="breakout"/> marks a failure that another attempt cannot cure.</summary>
public delegate void FunctionAttemptCallback<T>(bool success, string message, T? result, string errorCode, bool breakout);
