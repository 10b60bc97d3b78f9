namespace Game.Art;

/// <summary>
/// The small differences that make art look handmade. Unlike chance they depend only on a number, so the shop
/// looks the same in every run.
/// </summary>
internal static class Irregular
{
    public static float Between(float min, float max, int seed)
    {
        uint hash = unchecked((uint)(seed + 1) * 0x9E3779B1);
        hash = unchecked((hash ^ (hash >> 15)) * 0x85EBCA6B);
        hash = unchecked((hash ^ (hash >> 13)) * 0xC2B2AE35);
        return float.Lerp(min, max, (hash >> 8) / (float)(1 << 24));
    }

    public static T Of<T>(T[] choices, int seed) =>
        choices[(int)Between(0, choices.Length, seed) % choices.Length];
}
