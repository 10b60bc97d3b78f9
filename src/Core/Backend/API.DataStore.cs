/*
 * Chooses the content set and builds the download address from it. The choice is made on first
 * use, from the command line or else from the app's configuration, and is kept in s_server until
 * ProcessState resets it. Server lays the configuration over that choice when it is read, and
 * DataUrl joins the endpoint with the folder of the result.
 */
using Core.Utilities;

namespace Core.Backend;

public static partial class API
{
    /// <summary>Where content is downloaded from: the production data, unless the option "test" says otherwise.</summary>
    public static class DataStore
    {
        private static ContentServer? s_server;

        static DataStore() => ProcessState.OnReset(() => s_server = null);

        public static ContentServer Server
        {
            get
            {
                var stored = Stored;
                // A configuration of Local wins over the stored choice, even one made by the
                // option "test" or by the setter.
                return App.Config.ContentSource == ContentSource.Local ? ContentServer.Local : stored;
            }
            set
            {
                if (value == Stored)
                    return;
                if (!Enum.IsDefined(value))
                {
                    PlatformLog.Warning($"Tried to set undefined {nameof(ContentServer)} value: {value}");
                    return;
                }
                PlatformLog.Warning($"DataStore.ContentServer Set: {Stored} -> {value}");
                s_server = value;
            }
        }

        public static string BaseUrl => Deployment.Current.ContentEndpoint;

        /// <summary>
        /// Only Test and Production have a folder. With Local this throws, and so does DataUrl, so
        /// check Server before asking for either.
        /// </summary>
        public static string RelativeDataRoot =>
            Server switch
            {
                ContentServer.Test => "/data-test/",
                ContentServer.Production => "/data-prod/",
                var other => throw new ArgumentOutOfRangeException(
                    null,
                    $"Invalid Data-Environment value: {other}"
                ),
            };

        public static string DataUrl => BaseUrl + RelativeDataRoot;

        private static ContentServer Stored => s_server ?? Initialize();

        private static ContentServer Initialize()
        {
            // This must come before the assignment to Server, whose setter reads Stored: with
            // s_server still null, that would call Initialize again without end.
            s_server = ContentServer.Production;
            Server =
                ReadCommandLine()
                ?? (
                    App.Config.ContentSource == ContentSource.Server
                        ? ContentServer.Production
                        : ContentServer.Local
                );
            return Stored;
        }

        /// <summary>
        /// Null means that the option is absent or unreadable, and leaves the choice to the
        /// configuration. "true" gives Test and "false" gives Production.
        /// </summary>
        private static ContentServer? ReadCommandLine()
        {
            if (!CommandLineUtility.TryGetArg("test", out var text))
                return null;
            if (bool.TryParse(text, out var isTest))
                return isTest ? ContentServer.Test : ContentServer.Production;
            PlatformLog.Warning($"Invalid argument parameter for test: {text}");
            return null;
        }
    }
}
