using Core;

/// <summary>Recursion for functions without a name.</summary>
public static class Y
{
    /// <summary>The fixed point of <paramref name="f"/>, which is handed the function that it defines.</summary>
    public static Func<TA, TR> C<TA, TR>(Func<Func<TA, TR>, Func<TA, TR>> f) => argument => f(C(f))(argument);

    /// <summary>The endless sequence s, step(s), step(step(s)) and so on.</summary>
    public static IEnumerable<T> G<T>(T s, Func<T, T> step)
    {
        for (var value = s; ; value = step(value))
            yield return value;
    }
}
