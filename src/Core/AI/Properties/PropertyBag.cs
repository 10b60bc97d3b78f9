/*
 * Stores values in four separate dictionaries, one per type, which the overloads choose between by
 * the argument's type. Reading a name that was never set gives 0, false or an empty text instead
 * of failing, and modifying builds on that same default.
 */
namespace Core.AI;

/// <summary>Named values that behaviour, dialogs and scores share. Each type has names of its own.</summary>
public sealed class PropertyBag
{
    /// <summary>
    /// The type is part of the key: after SetProperty("x", 3), GetInt("x") gives 3 but
    /// GetFloat("x") still gives 0.
    /// </summary>
    private readonly Dictionary<string, int> ints = [];
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, string> strings = [];
    private readonly Dictionary<string, bool> bools = [];

    /// <summary>Raised only when a whole number is modified; every other change is silent.</summary>
    public event EventHandler<PropertyModifiedEventArgs>? PropertyModified;

    public int GetInt(string name) => ints.GetValueOrDefault(name);

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public string GetString(string name) => strings.GetValueOrDefault(name, "");

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public void SetProperty(string name, bool value) => bools[name] = value;

    public void SetProperty(string name, int value) => ints[name] = value;

    public void SetProperty(string name, float value) => floats[name] = value;

    public void SetProperty(string name, string value) => strings[name] = value;

    /// <summary>
    /// The sum is stored before the event is raised, so a handler that reads the bag sees the new
    /// total. Adding 5 to an unset name stores and reports 5.
    /// </summary>
    public void ModifyProperty(string name, int value) =>
        OnPropertyModified(name, ints[name] = GetInt(name) + value);

    public void ModifyProperty(string name, float value) => floats[name] = GetFloat(name) + value;

    public void ModifyProperty(string name, string value) => strings[name] = GetString(name) + value;

    public void OnPropertyModified(string name, object newValue) =>
        PropertyModified?.Invoke(this, new PropertyModifiedEventArgs(name, newValue));
}
