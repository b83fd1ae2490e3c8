// The game's namespaces, shared by every project that stands on it.
