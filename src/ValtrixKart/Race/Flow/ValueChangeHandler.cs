namespace ValtrixKart.Race.Flow;

/// <summary>A race counter's change event: called with the new value.</summary>
public delegate void ValueChangeHandler<in T>(T value);
