namespace Engine.Promises;

/// <summary>Settings that return the promise they were given, so that they fit into a chain.</summary>
public static class PromiseSettings
{
    extension<TPromise>(TPromise promise)
        where TPromise : PromiseBase
    {
        public TPromise Named(string name)
        {
            promise.Name = name;
            return promise;
        }

        /// <summary>Hears the progress that is reported until the promise settles.</summary>
        public TPromise WhenProgressed(Action<float> handler)
        {
            promise.AddProgressHandler(handler);
            return promise;
        }
    }
}
