// Which top-level folders of one of our assemblies use which, read from the compiled assembly: for
// every type, its base and interfaces, attributes, fields, method and property signatures, generic
// constraints, and every type, method and field its method bodies name (lambdas and iterators are
// compiled into nested types, so they count for the type they were written in). A folder is the
// namespace part after the assembly's own name; types of the assembly's root namespace (its entry
// point) and of other namespaces (compiler-made attributes) belong to no folder.
// Constants are copied into the code that reads them, so a use through a constant alone is not seen.
using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Redod.Content.Tests.Architecture;

/// <summary>
/// Builds the folder graph by walking each type definition in the assembly's metadata, nested types
/// included. For one type, AddUses gathers the type handles from Uses, maps both ends to folders
/// and records an edge where the folders differ. Uses hands signatures to the nested provider,
/// which flattens them into handles, and hands tokens to AddEntity, which resolves them by kind;
/// AddBody finds those tokens by stepping through the IL. Edges is filled completely inside Of, and
/// Cycles afterwards works from Edges alone.
/// </summary>
internal sealed class FolderGraph
{
    /// <summary>
    /// Operand kind by opcode value, taken from the public static fields of OpCodes. Two-byte
    /// opcodes have negative keys, since Value is a short: ceq, bytes FE 01, is 0xFE01, or -511.
    /// </summary>
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes).GetFields()
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    /// <summary>
    /// Both readers work only while Of holds the file open. Code that runs on a finished graph must
    /// keep to Edges and not call back into the metadata.
    /// </summary>
    private readonly MetadataReader reader;
    private readonly PEReader file;
    /// <summary>
    /// The assembly's simple name, taken as the prefix of its namespaces; Folder cuts it off.
    /// </summary>
    private readonly string root;
    private readonly UsedTypes provider;

    /// <summary>Folder pairs, each with one use that makes it, e.g. "Audio.AudioSystem uses Rendering.Camera".</summary>
    public Dictionary<(string From, string To), string> Edges { get; } = new();

    private FolderGraph(PEReader file, string root)
    {
        this.file = file;
        this.root = root;
        reader = file.GetMetadataReader();
        // The provider takes the metadata reader, so it has to be made after the reader is set.
        provider = new UsedTypes(reader);
    }

    /// <summary>
    /// The assembly is read again from its file on disk, so it must have been loaded from one. The
    /// walk finishes before the two using declarations close the stream and the PE reader.
    /// </summary>
    public static FolderGraph Of(System.Reflection.Assembly assembly)
    {
        using var stream = File.OpenRead(assembly.Location);
        using var file = new PEReader(stream);
        var graph = new FolderGraph(file, assembly.GetName().Name!);
        // Nested types have rows of their own in this table, so closures and iterator classes are
        // reached here and Uses need not descend into them.
        foreach (var handle in graph.reader.TypeDefinitions)
        {
            graph.AddUses(handle);
        }
        return graph;
    }

    /// <summary>The groups of two or more folders that reach each other, each group's folders sorted.</summary>
    public IReadOnlyList<IReadOnlyList<string>> Cycles() => StronglyConnected.Groups(Edges.Keys).Where(g => g.Count > 1).ToList();

    private void AddUses(TypeDefinitionHandle handle)
    {
        var from = Folder(handle);
        if (from is null)
        {
            return;
        }
        foreach (var used in Uses(handle))
        {
            var to = Folder(used);
            if (to is not null && to != from)
            {
                // The first use found for a pair of folders stays as its example; later ones are
                // dropped by TryAdd. Both folders are known to be non-null here, which Name relies
                // on.
                Edges.TryAdd((from, to), $"{Name(handle)} uses {Name(used)}");
            }
        }
    }

    /// <summary>
    /// The result may hold the same type many times, and the type itself; AddUses filters that out
    /// by folder.
    /// </summary>
    private List<TypeDefinitionHandle> Uses(TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        var uses = new List<TypeDefinitionHandle>();
        // Interfaces have no base type; AddEntity ignores the nil handle.
        AddEntity(uses, type.BaseType);
        foreach (var i in type.GetInterfaceImplementations())
        {
            AddEntity(uses, reader.GetInterfaceImplementation(i).Interface);
        }
        AddAttributes(uses, type.GetCustomAttributes());
        AddConstraints(uses, type.GetGenericParameters());
        foreach (var f in type.GetFields())
        {
            var field = reader.GetFieldDefinition(f);
            // The generic context is null here and in the other decodes, because the provider
            // answers type parameters without looking at it.
            uses.AddRange(field.DecodeSignature(provider, null));
            AddAttributes(uses, field.GetCustomAttributes());
        }
        foreach (var p in type.GetProperties())
        {
            var property = reader.GetPropertyDefinition(p);
            AddSignature(uses, property.DecodeSignature(provider, null));
            AddAttributes(uses, property.GetCustomAttributes());
        }
        foreach (var e in type.GetEvents())
        {
            AddEntity(uses, reader.GetEventDefinition(e).Type);
        }
        foreach (var m in type.GetMethods())
        {
            var method = reader.GetMethodDefinition(m);
            AddSignature(uses, method.DecodeSignature(provider, null));
            AddAttributes(uses, method.GetCustomAttributes());
            AddConstraints(uses, method.GetGenericParameters());
            AddBody(uses, method);
        }
        return uses;
    }

    /// <summary>
    /// Collects the types of a method's locals, then the types behind each metadata token in its
    /// IL.
    /// </summary>
    private void AddBody(List<TypeDefinitionHandle> uses, MethodDefinition method)
    {
        // Abstract and interface methods without a body have address 0, so there is no IL to read.
        if (method.RelativeVirtualAddress == 0)
        {
            return;
        }
        var body = file.GetMethodBody(method.RelativeVirtualAddress);
        if (!body.LocalSignature.IsNil)
        {
            uses.AddRange(reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(provider, null).SelectMany(t => t));
        }
        var il = body.GetILReader();
        // Each pass must consume one opcode and exactly its operand. One byte too many or too few,
        // and operand bytes would be read as opcodes from there on.
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            // 0xFE announces a two-byte opcode. The second byte is joined to it and cast to short
            // so that the result matches the signed keys of Operands.
            if (code == 0xFE)
            {
                code = (short)(0xFE00 | il.ReadByte());
            }
            var operand = Operands[code];
            switch (operand)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType or OperandType.InlineSig:
                    AddEntity(uses, MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a count and then one four-byte offset per target: with 3
                    // targets, 4 bytes are read here and 12 skipped.
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                default:
                    il.Offset += OperandSize(operand);
                    break;
            }
        }
    }

    /// <summary>
    /// Bytes to skip for operands that name no type. The default of 4 covers long branches, int
    /// constants, string tokens and ShortInlineR, which is a four-byte float.
    /// </summary>
    private static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    /// <summary>
    /// Turns a metadata token into types of this assembly. A TypeReference has no case, as it
    /// points to another assembly, but a TypeSpecification is decoded because List&lt;Camera&gt;
    /// may still carry one of ours.
    /// </summary>
    private void AddEntity(List<TypeDefinitionHandle> uses, EntityHandle handle)
    {
        if (handle.IsNil)
        {
            return;
        }
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                uses.Add((TypeDefinitionHandle)handle);
                break;
            case HandleKind.TypeSpecification:
                uses.AddRange(reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(provider, null));
                break;
            case HandleKind.MethodDefinition:
                uses.Add(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                break;
            case HandleKind.FieldDefinition:
                uses.Add(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                break;
            case HandleKind.MemberReference:
                AddMemberReference(uses, reader.GetMemberReference((MemberReferenceHandle)handle));
                break;
            case HandleKind.MethodSpecification:
                var spec = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                // A generic call such as Get<Camera>() counts twice over: for the method it calls,
                // and for its type arguments.
                AddEntity(uses, spec.Method);
                uses.AddRange(spec.DecodeSignature(provider, null).SelectMany(t => t));
                break;
            case HandleKind.StandaloneSignature:
                var standalone = reader.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                // Only a method signature, the operand of calli, is decoded here; signatures of
                // locals are handled in AddBody.
                if (standalone.GetKind() == StandaloneSignatureKind.Method)
                {
                    AddSignature(uses, standalone.DecodeMethodSignature(provider, null));
                }
                break;
        }
    }

    private void AddMemberReference(List<TypeDefinitionHandle> uses, MemberReference member)
    {
        // The parent is often a constructed generic type. For a member of List<Camera> it yields
        // Camera, while the member's own signature says only "type parameter 0" and yields
        // nothing.
        AddEntity(uses, member.Parent);
        if (member.GetKind() == MemberReferenceKind.Method)
        {
            AddSignature(uses, member.DecodeMethodSignature(provider, null));
        }
        else
        {
            uses.AddRange(member.DecodeFieldSignature(provider, null));
        }
    }

    private void AddAttributes(List<TypeDefinitionHandle> uses, CustomAttributeHandleCollection attributes)
    {
        foreach (var a in attributes)
        {
            // The attribute's type is reached through its constructor, whose declaring type
            // AddEntity adds.
            AddEntity(uses, reader.GetCustomAttribute(a).Constructor);
        }
    }

    private void AddConstraints(List<TypeDefinitionHandle> uses, GenericParameterHandleCollection parameters)
    {
        foreach (var p in parameters)
        {
            foreach (var c in reader.GetGenericParameter(p).GetConstraints())
            {
                AddEntity(uses, reader.GetGenericParameterConstraint(c).Type);
            }
        }
    }

    /// <summary>
    /// Serves properties as well as methods: a property's type comes as the return type, an
    /// indexer's arguments as parameters.
    /// </summary>
    private static void AddSignature(List<TypeDefinitionHandle> uses, MethodSignature<IReadOnlyList<TypeDefinitionHandle>> signature)
    {
        uses.AddRange(signature.ReturnType);
        uses.AddRange(signature.ParameterTypes.SelectMany(t => t));
    }

    private string? Folder(TypeDefinitionHandle handle)
    {
        // A nested type's namespace is empty in metadata, so the outermost type is asked.
        var ns = reader.GetString(reader.GetTypeDefinition(Outermost(handle)).Namespace);
        // The added dot keeps out the root namespace itself and names that merely begin alike: for
        // root Redod.Game, Redod.GameTools does not match, and Redod.Game.Castle.Doors gives
        // "Castle".
        if (!ns.StartsWith(root + ".", StringComparison.Ordinal))
        {
            return null;
        }
        return ns[(root.Length + 1)..].Split('.')[0];
    }

    /// <summary>
    /// Climbs by recursion until a type has no declaring type.
    /// </summary>
    private TypeDefinitionHandle Outermost(TypeDefinitionHandle handle)
    {
        var declaring = reader.GetTypeDefinition(handle).GetDeclaringType();
        return declaring.IsNil ? handle : Outermost(declaring);
    }

    /// <summary>
    /// Names the outermost type, so a use inside a lambda is reported under the class that contains
    /// it. Generic types keep their metadata suffix, as in Timeline`2.
    /// </summary>
    private string Name(TypeDefinitionHandle handle)
    {
        var outer = Outermost(handle);
        return $"{Folder(outer)}.{reader.GetString(reader.GetTypeDefinition(outer).Name)}";
    }

    /// <summary>Reads a signature into the types of this assembly it names; other assemblies' types name nothing here.</summary>
    private sealed class UsedTypes(MetadataReader reader) : ISignatureTypeProvider<IReadOnlyList<TypeDefinitionHandle>, object?>
    {
        private static readonly IReadOnlyList<TypeDefinitionHandle> None = [];

        public IReadOnlyList<TypeDefinitionHandle> GetTypeFromDefinition(MetadataReader metadata, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];

        public IReadOnlyList<TypeDefinitionHandle> GetTypeFromReference(MetadataReader metadata, TypeReferenceHandle handle, byte rawTypeKind) => None;

        public IReadOnlyList<TypeDefinitionHandle> GetTypeFromSpecification(MetadataReader metadata, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind)
            => reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public IReadOnlyList<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => None;

        public IReadOnlyList<TypeDefinitionHandle> GetGenericTypeParameter(object? genericContext, int index) => None;

        public IReadOnlyList<TypeDefinitionHandle> GetGenericMethodParameter(object? genericContext, int index) => None;

        /// <summary>
        /// Dictionary&lt;string, Camera&gt; gives nothing for the dictionary and the string, and
        /// one handle for Camera; nested arguments arrive already flattened.
        /// </summary>
        public IReadOnlyList<TypeDefinitionHandle> GetGenericInstantiation(IReadOnlyList<TypeDefinitionHandle> genericType, ImmutableArray<IReadOnlyList<TypeDefinitionHandle>> typeArguments)
            => [.. genericType, .. typeArguments.SelectMany(t => t)];

        public IReadOnlyList<TypeDefinitionHandle> GetFunctionPointerType(MethodSignature<IReadOnlyList<TypeDefinitionHandle>> signature)
            => [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(t => t)];

        /// <summary>
        /// Arrays, references, pointers and pinned locals count as the type they wrap.
        /// </summary>
        public IReadOnlyList<TypeDefinitionHandle> GetSZArrayType(IReadOnlyList<TypeDefinitionHandle> elementType) => elementType;

        public IReadOnlyList<TypeDefinitionHandle> GetArrayType(IReadOnlyList<TypeDefinitionHandle> elementType, ArrayShape shape) => elementType;

        public IReadOnlyList<TypeDefinitionHandle> GetByReferenceType(IReadOnlyList<TypeDefinitionHandle> elementType) => elementType;

        public IReadOnlyList<TypeDefinitionHandle> GetPointerType(IReadOnlyList<TypeDefinitionHandle> elementType) => elementType;

        public IReadOnlyList<TypeDefinitionHandle> GetPinnedType(IReadOnlyList<TypeDefinitionHandle> elementType) => elementType;

        /// <summary>
        /// The modifier, a marker type such as the one on init setters, is dropped and only the
        /// modified type counts.
        /// </summary>
        public IReadOnlyList<TypeDefinitionHandle> GetModifiedType(IReadOnlyList<TypeDefinitionHandle> modifier, IReadOnlyList<TypeDefinitionHandle> unmodifiedType, bool isRequired) => unmodifiedType;
    }
}
