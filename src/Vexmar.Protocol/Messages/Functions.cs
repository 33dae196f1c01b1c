using System.Text.Json;

namespace Vexmar.Protocol;

/// <summary>Calls a cloud function by name.</summary>
public sealed record CallFunction(string Name, JsonElement Parameters, bool RaisesEvent = false) : IRequest<FunctionResult>;

/// <summary>What the function answered, or why it refused.</summary>
public sealed record FunctionResult(JsonElement? Value = null, ScriptError? Error = null);

public sealed record ScriptError(string Name, string Message);
