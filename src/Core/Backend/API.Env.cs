/*
 * Holds the chosen backend and gives the root address from which API.Url is built. The first read
 * of Current runs Initialize, which starts from production and lets the command line replace it.
 * The choice then stays until a caller sets another or ProcessState resets it.
 */
using Core.Utilities;

namespace Core.Backend;

public static partial class API
{
    /// <summary>Which backend is used: production, unless the option "env" or a caller says otherwise.</summary>
    public static class Env
    {
        private static BackendEnvironment? s_currentEnvironment;

        static Env() => ProcessState.OnReset(() => s_currentEnvironment = null);

        /// <summary>
        /// To switch at run time, go through API.SetEnvironment, which also drops the request
        /// factory built with the former address.
        /// </summary>
        public static BackendEnvironment Current
        {
            get => s_currentEnvironment ?? Initialize();
            set
            {
                if (value == Current)
                    return;
                PlatformLog.Warning($"API => Changing Environment: {Current} -> {value}");
                s_currentEnvironment = value;
                PlatformLog.Warning($"Environment Changed to {value}");
                // An undefined value is stored all the same. The fallback comes from BaseUrl,
                // which uses the production root for everything but Staging.
                if (!Enum.IsDefined(value))
                    PlatformLog.Warning(
                        $"Undefined environment: {value}, fallback to default. {BackendEnvironment.Production}"
                    );
            }
        }

        public static string BaseUrl =>
            Current == BackendEnvironment.Staging
                ? Deployment.Current.StagingApiRoot
                : Deployment.Current.ProductionApiRoot;

        private static BackendEnvironment Initialize()
        {
            // Set first because the setter and the getter of Current both call Initialize while
            // the field is null, which would recurse without end.
            s_currentEnvironment = BackendEnvironment.Production;
            if (
                CommandLineUtility.TryGetArg("env", out var name)
                && name.ToLowerInvariant() is "staging" or "production"
            )
            {
                // The check above admits just two names, in any case, so the parse cannot fail.
                Current = Enum.Parse<BackendEnvironment>(name, ignoreCase: true);
                PlatformLog.Warning($"Environment set from command-line: {Current} : {Url}");
            }
            return Current;
        }
    }
}
