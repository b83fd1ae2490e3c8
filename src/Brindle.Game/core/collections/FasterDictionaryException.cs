namespace Brindle.Core.DataStructures;

public sealed class FasterDictionaryException(string keyAlreadyExisting) : Exception(keyAlreadyExisting);
