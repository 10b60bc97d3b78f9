namespace Core.Utilities;

/// <summary>Stands for the device's preference store as a type argument, which a static class cannot be.</summary>
public abstract class StoredPrefs;
