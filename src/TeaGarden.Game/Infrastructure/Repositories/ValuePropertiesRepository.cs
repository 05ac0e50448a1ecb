namespace TeaGarden.Game;

/// <summary>Follows the static-data document.</summary>
public sealed class ValuePropertiesRepository
{
    const string COLLECTION_NAME = "value";

    readonly TaskCompletionSource<bool> dataLoadAtLeastOnce = TaskUtils.CreateCompletionFlag();
    ValueProperties? valueProperties;

    /// <summary>Hands the listener every version of the document for as long as the app runs.</summary>
    public void AddChangedListener(string? targetVersion, Action<ValueProperties> listener)
    {
        var version = StringUtils.IsEmpty(targetVersion) ? "current" : targetVersion;
        DocumentStoreAccessor.Listen<ValueProperties>(COLLECTION_NAME, version, document =>
        {
            valueProperties = document;
            dataLoadAtLeastOnce.TrySetResult(true);
            listener(document);
        });
    }

    public Task<bool> IsDataLoadAtOnce() => dataLoadAtLeastOnce.Task;

    public ValueProperties? Get() => valueProperties;
}
