namespace ValtrixKart.Engine.Templates;

/// <summary>Template names mapped to the code that builds their object trees.</summary>
public sealed class TemplateRegistry
{
}
