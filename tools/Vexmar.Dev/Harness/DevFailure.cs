namespace Vexmar.Dev;

/// <summary>A command did not find what it needed. The message says all there is to say, so no stack trace is shown.</summary>
public sealed class DevFailure(string message) : Exception(message);
