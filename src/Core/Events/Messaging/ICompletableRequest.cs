namespace Core.Events.Messaging;

/// <summary>The two ways to answer a request.</summary>
public interface ICompletableRequest<in TOutput>
{
    void Complete(TOutput result);

    void Fail(Exception ex);
}
