namespace Brindle.Core;

/// <summary>Marks a record that travels over the <see cref="EventBuffer"/>; its type is the channel.</summary>
public interface IEvent;
