/*
 * Turns metadata handles and signatures into the names of the types defined in the reader's own
 * assembly. Of picks the reading by handle kind; where a signature is involved, the decoder calls
 * back into the Get methods here, which build the answer from the inside out. A defined type
 * yields one name, wrappers such as arrays and pointers pass their element's names on, and generic
 * instantiations and function pointers join several lists. Duplicates stay in, so callers that
 * need distinct names must remove them. Handles have to come from the same reader.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace ValtrixKart.Tests.Structure;

/// <summary>
/// Decodes a signature into the assembly's own types it mentions, each as its outermost type's full name;
/// types of other assemblies and primitives mention none.
/// </summary>
internal sealed class DefinedTypeNames(MetadataReader reader) : ISignatureTypeProvider<ImmutableArray<string>, object?>
{
    public string NameOf(TypeDefinitionHandle handle)
    {
        // Climbs to the outermost type first, because the namespace is read from there:
        // Seen.NestedUser's private Inner comes out as
        // ValtrixKart.Tests.Structure.Seen.NestedUser.
        var type = reader.GetTypeDefinition(handle);
        while (type.IsNested) type = reader.GetTypeDefinition(type.GetDeclaringType());
        var space = reader.GetString(type.Namespace);
        var name = reader.GetString(type.Name);
        return space.Length == 0 ? name : space + "." + name;
    }

    /// <summary>The own types an entity handle stands for: a type defined or referenced, a constructed generic or array type, or a member's declaring type.</summary>
    public ImmutableArray<string> Of(EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                return [NameOf((TypeDefinitionHandle)handle)];
            case HandleKind.TypeSpecification:
                return reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
            case HandleKind.MethodDefinition:
                // Gives the declaring type alone; the types in the method's signature are not
                // added here, unlike for a member reference.
                return [NameOf(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType())];
            case HandleKind.FieldDefinition:
                return [NameOf(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType())];
            case HandleKind.MemberReference:
                var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                // Field and method signatures have different formats, so the kind must be tested
                // before decoding.
                var signature = member.GetKind() == MemberReferenceKind.Field
                    ? member.DecodeFieldSignature(this, null)
                    : Flatten(member.DecodeMethodSignature(this, null));
                // For a member of a constructed generic the parent is a type specification: the
                // constructor of List<Used> yields Used through its parent, though List itself
                // yields nothing.
                return Of(member.Parent).AddRange(signature);
            case HandleKind.MethodSpecification:
                var instance = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                // Recurses for the generic method itself, then adds its type arguments.
                return Of(instance.Method).AddRange(instance.DecodeSignature(this, null).SelectMany(t => t));
            default:
                // Type references land here too, since they point outside this assembly.
                return [];
        }
    }

    public ImmutableArray<string> GetTypeFromDefinition(MetadataReader r, TypeDefinitionHandle handle, byte rawTypeKind) => [NameOf(handle)];
    public ImmutableArray<string> GetTypeFromReference(MetadataReader r, TypeReferenceHandle handle, byte rawTypeKind) => [];
    public ImmutableArray<string> GetTypeFromSpecification(MetadataReader r, object? context, TypeSpecificationHandle handle, byte rawTypeKind) => Of(handle);
    public ImmutableArray<string> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];
    public ImmutableArray<string> GetSZArrayType(ImmutableArray<string> elementType) => elementType;
    public ImmutableArray<string> GetArrayType(ImmutableArray<string> elementType, ArrayShape shape) => elementType;
    public ImmutableArray<string> GetByReferenceType(ImmutableArray<string> elementType) => elementType;
    public ImmutableArray<string> GetPointerType(ImmutableArray<string> elementType) => elementType;
    public ImmutableArray<string> GetPinnedType(ImmutableArray<string> elementType) => elementType;
    public ImmutableArray<string> GetGenericInstantiation(ImmutableArray<string> genericType, ImmutableArray<ImmutableArray<string>> typeArguments) =>
        genericType.AddRange(typeArguments.SelectMany(t => t));
    /// <summary>
    /// A type parameter names nothing by itself; EmittedTypeUses reads its constraints separately.
    /// </summary>
    public ImmutableArray<string> GetGenericMethodParameter(object? context, int index) => [];
    public ImmutableArray<string> GetGenericTypeParameter(object? context, int index) => [];
    public ImmutableArray<string> GetModifiedType(ImmutableArray<string> modifier, ImmutableArray<string> unmodifiedType, bool isRequired) => unmodifiedType;
    public ImmutableArray<string> GetFunctionPointerType(MethodSignature<ImmutableArray<string>> signature) => Flatten(signature);

    /// <summary>
    /// Also serves properties, whose signature holds the property type as return type and the
    /// indexer's arguments as parameters.
    /// </summary>
    public static ImmutableArray<string> Flatten(MethodSignature<ImmutableArray<string>> signature) =>
        [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(t => t)];
}
