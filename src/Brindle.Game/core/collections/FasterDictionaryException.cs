namespace Brindle.Core.DataStructures;

/// <summary>Tells that a key was added to a dictionary that held it already.</summary>
public sealed class FasterDictionaryException(string keyAlreadyExisting) : Exception(keyAlreadyExisting);
