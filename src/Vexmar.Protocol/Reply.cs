using System.Diagnostics.CodeAnalysis;

namespace Vexmar.Protocol;

/// <summary>A result or an error, never both.</summary>
public sealed record Reply<T>(T? Result, BackendError? Error = null)
    where T : class
{
    [MemberNotNullWhen(true, nameof(Result))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool Succeeded => Error is null;
}
