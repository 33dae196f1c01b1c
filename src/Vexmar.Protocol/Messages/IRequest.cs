namespace Vexmar.Protocol;

/// <summary>A request that the backend answers with a <typeparamref name="TResult"/>. Its type's name is its endpoint.</summary>
public interface IRequest<TResult>;

/// <summary>A request that needs no session.</summary>
public interface IOpenRequest;

/// <summary>The answer of a request that has nothing to tell.</summary>
public sealed record Done;
