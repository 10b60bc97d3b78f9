namespace Core.Extension;

/// <summary>An engine object passed as an argument is null or has been destroyed.</summary>
public sealed class ArgumentNullOrDestroyedException(string paramName) : ArgumentNullException(paramName);
