// A parsed JSON object: text keys in the order they were first added.
global using JsonMap = System.Collections.Generic.OrderedDictionary<string, object?>;
