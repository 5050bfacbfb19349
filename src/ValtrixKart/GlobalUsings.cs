// A parsed JSON object: text keys in the order they were first added.
global using JsonMap = System.Collections.Generic.OrderedDictionary<string, object?>;

// The kinds that several parts name (dialogs, scenes, tutorial steps, missions, goals, server requests).
global using ValtrixKart.Shared;
