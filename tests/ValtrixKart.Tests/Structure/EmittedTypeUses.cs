/*
 * Walks every type definition in an assembly file and records which of the assembly's other types
 * it names. Each handle or signature found goes through DefinedTypeNames, which reduces it to
 * outermost type names, and the local Add pairs those with the type being walked. Method bodies
 * are scanned through ILTokens, so a type named only in an instruction is found as well. The set
 * shared by the whole walk keeps each pair once.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace ValtrixKart.Tests.Structure;

/// <summary>
/// Which of an assembly's own types each of its types names, read from what the compiler emitted: base types,
/// interfaces, constraints, attributes, field, property, event and method signatures, locals and the instructions.
/// Nested and compiler-made types count as their outermost type.
/// </summary>
public static class EmittedTypeUses
{
    public static IReadOnlyList<TypeUse> Of(string assemblyPath)
    {
        // The metadata reader works on memory owned by this PEReader, so it must stay open for the
        // whole walk; the result holds plain strings and outlives it.
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        var reader = pe.GetMetadataReader();
        var names = new DefinedTypeNames(reader);
        var uses = new HashSet<TypeUse>();
        foreach (var handle in reader.TypeDefinitions)
        {
            var user = names.NameOf(handle);
            void Add(ImmutableArray<string> used)
            {
                // A use between a type and its own nested or closure types has the same outermost
                // name on both sides and is dropped here.
                foreach (var name in used) if (name != user) uses.Add(new TypeUse(user, name));
            }
            void AddAttributes(CustomAttributeHandleCollection attributes)
            {
                // An attribute is known by its constructor, whose declaring type is the attribute
                // class.
                foreach (var attribute in attributes) Add(names.Of(reader.GetCustomAttribute(attribute).Constructor));
            }

            var type = reader.GetTypeDefinition(handle);
            // Interfaces and the module's pseudo-type have no base type.
            if (!type.BaseType.IsNil) Add(names.Of(type.BaseType));
            foreach (var i in type.GetInterfaceImplementations()) Add(names.Of(reader.GetInterfaceImplementation(i).Interface));
            AddAttributes(type.GetCustomAttributes());
            foreach (var p in type.GetGenericParameters())
                foreach (var c in reader.GetGenericParameter(p).GetConstraints()) Add(names.Of(reader.GetGenericParameterConstraint(c).Type));
            foreach (var f in type.GetFields())
            {
                var field = reader.GetFieldDefinition(f);
                Add(field.DecodeSignature(names, null));
                AddAttributes(field.GetCustomAttributes());
            }
            foreach (var p in type.GetProperties())
            {
                var property = reader.GetPropertyDefinition(p);
                Add(DefinedTypeNames.Flatten(property.DecodeSignature(names, null)));
                AddAttributes(property.GetCustomAttributes());
            }
            foreach (var e in type.GetEvents()) Add(names.Of(reader.GetEventDefinition(e).Type));
            foreach (var m in type.GetMethods())
            {
                var method = reader.GetMethodDefinition(m);
                Add(DefinedTypeNames.Flatten(method.DecodeSignature(names, null)));
                AddAttributes(method.GetCustomAttributes());
                foreach (var p in method.GetParameters()) AddAttributes(reader.GetParameter(p).GetCustomAttributes());
                foreach (var p in method.GetGenericParameters())
                    foreach (var c in reader.GetGenericParameter(p).GetConstraints()) Add(names.Of(reader.GetGenericParameterConstraint(c).Type));
                // Address zero means no body, as for abstract and interface methods; their
                // signature, attributes and constraints are already recorded above.
                if (method.RelativeVirtualAddress == 0) continue;
                var body = pe.GetMethodBody(method.RelativeVirtualAddress);
                // The local signature is nil when a body declares no locals.
                if (!body.LocalSignature.IsNil)
                    Add([.. reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(names, null).SelectMany(t => t)]);
                foreach (var token in ILTokens.Of(body))
                {
                    // An indirect call names a bare signature, for which names.Of would return
                    // nothing, so it is decoded here.
                    if (token.Kind == HandleKind.StandaloneSignature)
                        Add(DefinedTypeNames.Flatten(reader.GetStandaloneSignature((StandaloneSignatureHandle)token).DecodeMethodSignature(names, null)));
                    else Add(names.Of(token));
                }
            }
        }
        // A hash set promises no order, so callers sort what they print.
        return [.. uses];
    }
}
