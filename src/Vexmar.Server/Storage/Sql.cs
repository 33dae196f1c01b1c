namespace Vexmar.Server;

static class Sql
{
    /// <summary>The inside of an IN (...) as parameters, in a form that both databases take, together with the query's others.</summary>
    public static (string List, DynamicParameters Parameters) AnyOf<T>(T[] values, object others)
    {
        var parameters = new DynamicParameters(others);
        for (var i = 0; i < values.Length; i++)
            parameters.Add($"any{i}", values[i]);
        return (string.Join(", ", values.Select((_, i) => $"@any{i}")), parameters);
    }
}
