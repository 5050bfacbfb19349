global using JsonMap = System.Collections.Generic.OrderedDictionary<string, object?>;
global using ValtrixKart.Shared;
