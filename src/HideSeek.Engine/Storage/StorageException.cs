namespace HideSeek.Engine.Storage;

/// <summary>The store cannot be used (folder not writable, in use by another copy); the message says why and where.</summary>
public sealed class StorageException : Exception
{
    /// <summary>A storage failure explained by <paramref name="message"/>.</summary>
    public StorageException(string message, Exception? inner = null) : base(message, inner) { }
}
