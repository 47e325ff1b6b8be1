/*
 * Reads the methods of an assembly from its file's metadata and prepares their IL for CodeWalk. A
 * caller gets a type with TypeNamed, its methods with MethodsOf and the IL with BodyOf; the body
 * carries StringAt and CallAt as callbacks, which turn the tokens in that IL into strings and
 * calls. A call into another assembly goes through the lookup given to the constructor and is
 * matched there by names and parameter types, since handles and tokens mean something only in
 * their own module. Methods and calls are cached without locking, and the reader must not be used
 * once the module is disposed.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace BeanToBite.Platform;

/// <summary>A method of the engine or the game, as its assembly's file holds it. Its module makes one of each.</summary>
sealed class CompiledMethod(CompiledModule module, MethodDefinitionHandle handle)
{
    public CompiledModule Module => module;

    public MethodDefinitionHandle Handle => handle;

    public MethodDefinition Definition => Module.Reader.GetMethodDefinition(Handle);

    public string Name => Module.Reader.GetString(Definition.Name);

    /// <summary>Written out, for telling overloads apart; read afresh, as it is seldom needed.</summary>
    public MethodSignature<string> Signature => Definition.DecodeSignature(CompiledModule.TypeNames.Instance, null);

    /// <summary>
    /// Reads the counts and the return code only, without writing out type names as Signature does:
    /// an instance method int F(string, bool) gives (2, true, true).
    /// </summary>
    public (int Parameters, bool HasThis, bool Returns) Shape => CompiledModule.ShapeOf(Module.Reader, Definition.Signature);

    public bool IsNamed(string name) => Module.Reader.StringComparer.Equals(Definition.Name, name);

    public bool IsVirtual => Definition.Attributes.HasFlag(MethodAttributes.Virtual);

    /// <summary>Overrides a method of a class further down, rather than beginning one of its own.</summary>
    public bool Overrides => IsVirtual && !Definition.Attributes.HasFlag(MethodAttributes.NewSlot);

    public TypeDefinitionHandle DeclaringType => Definition.GetDeclaringType();

    /// <summary>The same name and the same parameters, so that one overrides the other.</summary>
    public bool Matches(CompiledMethod other, string otherName) =>
        IsNamed(otherName) && (Module == other.Module
            ? CompiledModule.SameBlob(Module.Reader, Definition.Signature, other.Definition.Signature)
            : Signature.ParameterTypes.SequenceEqual(other.Signature.ParameterTypes));
}

/// <summary>
/// An assembly of the engine or the game, read from its file, so that its code can be walked without loading any of the types
/// that the code uses: those would stay in memory for as long as the game runs.
/// </summary>
sealed class CompiledModule : IDisposable
{
    readonly PEReader file;
    /// <summary>
    /// Keyed as FullName writes them, with a nested type as Outer+Inner.
    /// </summary>
    readonly Dictionary<string, TypeDefinitionHandle> types = [];
    readonly Dictionary<int, CompiledMethod> methods = [];
    /// <summary>
    /// Holds null too, so that a token that leads to no call is not read again.
    /// </summary>
    readonly Dictionary<int, CodeWalk.Call?> calls = [];
    /// <summary>
    /// Gives null for an assembly that is not to be followed; a call into it still gets its shape,
    /// but no method.
    /// </summary>
    readonly Func<string, CompiledModule?> others;

    /// <param name="others">The other modules that calls can lead into, by assembly name.</param>
    public CompiledModule(Assembly assembly, Func<string, CompiledModule?> others)
    {
        // The whole image is read into memory here and the stream is then closed, so the file is
        // not held open. The assembly must have a location on disk.
        file = new(File.OpenRead(assembly.Location), PEStreamOptions.PrefetchEntireImage);
        Reader = file.GetMetadataReader();
        Name = assembly.GetName().Name ?? "";
        this.others = others;
        foreach (var handle in Reader.TypeDefinitions)
            types[FullName(Reader.GetTypeDefinition(handle))] = handle;
    }

    public MetadataReader Reader { get; }

    public string Name { get; }

    public void Dispose() => file.Dispose();

    /// <summary>By its full name, as <see cref="Type.FullName"/> gives it.</summary>
    public TypeDefinitionHandle? TypeNamed(string fullName) => types.TryGetValue(fullName, out var handle) ? handle : null;

    /// <summary>
    /// Lazy, but each pass goes through MethodOf and so yields the same objects again. The handle
    /// must come from this module.
    /// </summary>
    public IEnumerable<CompiledMethod> MethodsOf(TypeDefinitionHandle type) => Reader.GetTypeDefinition(type).GetMethods().Select(MethodOf);

    /// <summary>One for each method, so that the same one is known again.</summary>
    CompiledMethod MethodOf(MethodDefinitionHandle handle)
    {
        // A token holds the table in its top byte and the row in the other three: the fifth method
        // is 0x06000005. CompiledMethod has no equality of its own, so this cache is what lets
        // callers compare methods by reference.
        var token = MetadataTokens.GetToken(handle);
        if (!methods.TryGetValue(token, out var method))
            methods[token] = method = new(this, handle);
        return method;
    }

    /// <summary>A class that the compiler makes for a routine or the lambdas of a method, whose names begin so.</summary>
    public bool IsCompilerMade(TypeDefinitionHandle type) => Reader.StringComparer.StartsWith(Reader.GetTypeDefinition(type).Name, "<");

    public CodeWalk.Body? BodyOf(CompiledMethod method)
    {
        var definition = method.Definition;
        // No address means no IL, as with an abstract or extern method.
        if (definition.RelativeVirtualAddress == 0)
            return null;
        var body = file.GetMethodBody(definition.RelativeVirtualAddress);
        // The offsets at which code is entered with the exception already on the stack. Finally
        // and fault blocks start with an empty stack, so they are left out.
        List<int> handlers = [];
        foreach (var region in body.ExceptionRegions)
        {
            if (region.Kind is ExceptionRegionKind.Catch or ExceptionRegionKind.Filter)
                handlers.Add(region.HandlerOffset);
            // A filter region is entered at two places, the filter's own code and then the handler
            // that it chose, and the exception is pushed for both.
            if (region.Kind is ExceptionRegionKind.Filter)
                handlers.Add(region.FilterOffset);
        }

        // HasThis matters to whoever reads the IL, as argument 0 is then the object and the first
        // parameter is argument 1. The callbacks are bound to this module, whose tables the tokens
        // index.
        return new(body.GetILBytes() ?? [], handlers, method.Shape.HasThis, StringAt, CallAt);
    }

    /// <summary>For each parameter with an attribute: its place, the attribute's full name, and the type that it names, if any.</summary>
    public IEnumerable<(int Index, string Attribute, string? Named)> ParameterAttributes(CompiledMethod method)
    {
        foreach (var handle in method.Definition.GetParameters())
        {
            var parameter = Reader.GetParameter(handle);
            foreach (var attribute in parameter.GetCustomAttributes().Select(Reader.GetCustomAttribute))
            {
                // Sequence number 0 stands for the return value and the parameters count from 1,
                // so the first one is given as index 0.
                if (parameter.SequenceNumber > 0 && AttributeName(attribute) is { } name)
                {
                    var value = attribute.DecodeValue(TypeNames.Instance);
                    // A typeof argument arrives as a string because TypeNames hands serialized
                    // names back unchanged; a plain string argument looks the same here. Two
                    // arguments, or one of another kind, give null.
                    yield return (parameter.SequenceNumber - 1, name, value.FixedArguments is [{ Value: string named }] ? named : null);
                }
            }
        }
    }

    string? StringAt(int token) => MetadataTokens.Handle(token) is { Kind: HandleKind.UserString } handle ? Reader.GetUserString((UserStringHandle)handle) : null;

    CodeWalk.Call? CallAt(int token)
    {
        if (!calls.TryGetValue(token, out var call))
            calls[token] = call = ReadCallAt(token);
        return call;
    }

    CodeWalk.Call? ReadCallAt(int token)
    {
        // Tokens of other kinds, such as a field or the bare signature of a calli, end in the
        // default case as null.
        var handle = MetadataTokens.EntityHandle(token);
        switch (handle.Kind)
        {
            case HandleKind.MethodDefinition:
                var method = MethodOf((MethodDefinitionHandle)handle);
                var helpers = Reader.StringComparer.Equals(Reader.GetTypeDefinition(method.DeclaringType).Name, "<PrivateImplementationDetails>");
                return CallOf(method.Shape, method.IsNamed(".ctor"), helpers, method);
            case HandleKind.MethodSpecification:
                // A generic method with its type arguments filled in: F<int> and F<string> both
                // lead to the one definition of F. This goes one level deep, as the inner token is
                // a definition or a member reference.
                return ReadCallAt(MetadataTokens.GetToken(Reader.GetMethodSpecification((MethodSpecificationHandle)handle).Method));
            case HandleKind.MemberReference:
                var member = Reader.GetMemberReference((MemberReferenceHandle)handle);
                // Fields are referred to through the same table.
                if (member.GetKind() != MemberReferenceKind.Method)
                    return null;
                var owner = TypeOf(member.Parent);
                // The lookup is asked even for this module's own name, which comes up when code
                // uses a member of one of its own generic types. There the signature still says !0
                // for the type's parameter, so it matches the definition.
                var target = owner is var (type, assembly) && others(assembly) is { } module
                    ? module.Find(type, Reader.GetString(member.Name), member.DecodeMethodSignature(TypeNames.Instance, null))
                    : null;
                var isConstructor = Reader.StringComparer.Equals(member.Name, ".ctor");
                return CallOf(ShapeOf(Reader, member.Signature), isConstructor, owner?.Type is "System.ReadOnlySpan`1" or "System.Span`1", target);
            default:
                return null;
        }
    }

    /// <summary>
    /// The two flags come here in the opposite order to the one Call takes them in; both are bool,
    /// so a swap would compile unnoticed.
    /// </summary>
    static CodeWalk.Call CallOf((int Parameters, bool HasThis, bool Returns) shape, bool isConstructor, bool makesSpan, CompiledMethod? method) =>
        new(method, shape.Parameters, shape.HasThis, shape.Returns, makesSpan, isConstructor);

    /// <summary>How many parameters a method takes, whether it is called on an object, and whether it gives anything back.</summary>
    internal static (int Parameters, bool HasThis, bool Returns) ShapeOf(MetadataReader reader, BlobHandle signature)
    {
        // The parts must be read in the order they are stored: header, generic count if any,
        // parameter count, return type. An instance int F<T>(T) starts 30 01 01 08 and gives (1,
        // true, true). The count leaves out the object itself.
        var blob = reader.GetBlobReader(signature);
        var header = blob.ReadSignatureHeader();
        if (header.IsGeneric)
            blob.ReadCompressedInteger();
        var count = blob.ReadCompressedInteger();
        var returned = blob.ReadSignatureTypeCode();
        // Modifiers stand before the return type. An init accessor returns void behind one, and
        // would seem to return a value if it were not skipped.
        while (returned is SignatureTypeCode.RequiredModifier or SignatureTypeCode.OptionalModifier)
        {
            blob.ReadTypeHandle();
            returned = blob.ReadSignatureTypeCode();
        }

        return (count, header.IsInstance, returned != SignatureTypeCode.Void);
    }

    /// <summary>Two signatures of one module are the same if their bytes are.</summary>
    internal static bool SameBlob(MetadataReader reader, BlobHandle one, BlobHandle other)
    {
        // Covers the header and the return type as well as the parameters. With equal lengths,
        // running out of one means running out of both.
        var (a, b) = (reader.GetBlobReader(one), reader.GetBlobReader(other));
        if (a.Length != b.Length)
            return false;
        while (a.RemainingBytes > 0)
        {
            if (a.ReadByte() != b.ReadByte())
                return false;
        }

        return true;
    }

    /// <summary>
    /// Name and parameter count are compared first, as decoding a signature builds strings. Only
    /// the named type is searched, not its bases, and the return type is not compared.
    /// </summary>
    CompiledMethod? Find(string type, string name, MethodSignature<string> signature) =>
        TypeNamed(type) is { } found
            ? MethodsOf(found).FirstOrDefault(method => method.IsNamed(name) && method.Shape.Parameters == signature.ParameterTypes.Length && method.Signature is var own &&
                own.GenericParameterCount == signature.GenericParameterCount && own.ParameterTypes.SequenceEqual(signature.ParameterTypes))
            : null;

    /// <summary>The class that a reference leads to, with the name of its assembly; a generic one without its arguments.</summary>
    (string Type, string Assembly)? TypeOf(EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                return (FullName(Reader.GetTypeDefinition((TypeDefinitionHandle)handle)), Name);
            case HandleKind.TypeReference:
                var reference = Reader.GetTypeReference((TypeReferenceHandle)handle);
                // For a nested type the scope is the reference to its outer type, so the recursion
                // builds Ns.Outer+Inner and takes the assembly from the outermost one.
                var scope = reference.ResolutionScope;
                return scope.Kind switch
                {
                    HandleKind.AssemblyReference => (Dotted(reference.Namespace, reference.Name), Reader.GetString(Reader.GetAssemblyReference((AssemblyReferenceHandle)scope).Name)),
                    HandleKind.TypeReference when TypeOf(scope) is var (outer, assembly) => ($"{outer}+{Reader.GetString(reference.Name)}", assembly),
                    _ => (Dotted(reference.Namespace, reference.Name), Name),
                };
            case HandleKind.TypeSpecification:
                var blob = Reader.GetBlobReader(Reader.GetTypeSpecification((TypeSpecificationHandle)handle).Signature);
                // An array or another built type has no definition to lead to.
                if (blob.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
                    return null;
                // Skips the class or value type marker that stands before the type's token; the
                // arguments after the token are left unread, so List<int> gives
                // System.Collections.Generic.List`1.
                blob.ReadSignatureTypeCode();
                return TypeOf(blob.ReadTypeHandle());
            default:
                return null;
        }
    }

    string? AttributeName(CustomAttribute attribute) => attribute.Constructor.Kind switch
    {
        HandleKind.MethodDefinition => FullName(Reader.GetTypeDefinition(Reader.GetMethodDefinition((MethodDefinitionHandle)attribute.Constructor).GetDeclaringType())),
        HandleKind.MemberReference => TypeOf(Reader.GetMemberReference((MemberReferenceHandle)attribute.Constructor).Parent)?.Type,
        _ => null,
    };

    string Dotted(StringHandle space, StringHandle name) =>
        space.IsNil || Reader.GetString(space) is "" ? Reader.GetString(name) : $"{Reader.GetString(space)}.{Reader.GetString(name)}";

    /// <summary>
    /// A nested type has no namespace of its own, so the outermost type supplies it.
    /// </summary>
    string FullName(TypeDefinition type) => type.GetDeclaringType() is { IsNil: false } outer
        ? $"{FullName(Reader.GetTypeDefinition(outer))}+{Reader.GetString(type.Name)}"
        : Dotted(type.Namespace, type.Name);

    /// <summary>Types written as plain names, enough to tell one parameter list from another.</summary>
    internal sealed class TypeNames : ISignatureTypeProvider<string, object?>, ICustomAttributeTypeProvider<string>
    {
        public static readonly TypeNames Instance = new();

        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode.ToString();

        /// <summary>
        /// Leaves out the outer type, unlike FullName: Outer+Inner is just Inner. References are
        /// written the same way, so that names from two modules compare equal.
        /// </summary>
        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
            Named(reader, reader.GetTypeDefinition(handle).Namespace, reader.GetTypeDefinition(handle).Name);

        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) =>
            Named(reader, reader.GetTypeReference(handle).Namespace, reader.GetTypeReference(handle).Name);

        public string GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public string GetSZArrayType(string elementType) => elementType + "[]";

        /// <summary>
        /// Only the rank is kept: int[,] becomes Int32[2].
        /// </summary>
        public string GetArrayType(string elementType, ArrayShape shape) => $"{elementType}[{shape.Rank}]";

        public string GetByReferenceType(string elementType) => elementType + "&";

        public string GetPointerType(string elementType) => elementType + "*";

        public string GetPinnedType(string elementType) => elementType;

        /// <summary>
        /// Drops modifiers, so a parameter reads the same with or without them.
        /// </summary>
        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;

        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) => $"{genericType}<{string.Join(",", typeArguments)}>";

        /// <summary>
        /// By position and not by name, so that a reference and its definition agree whatever the
        /// parameter is called.
        /// </summary>
        public string GetGenericTypeParameter(object? genericContext, int index) => $"!{index}";

        public string GetGenericMethodParameter(object? genericContext, int index) => $"!!{index}";

        public string GetFunctionPointerType(MethodSignature<string> signature) => "*()";

        public string GetSystemType() => "System.Type";

        /// <summary>
        /// Must agree with GetSystemType and with how Named writes that type, or typeof arguments
        /// would not be recognised when an attribute is decoded.
        /// </summary>
        public bool IsSystemType(string type) => type == "System.Type";

        public string GetTypeFromSerializedName(string name) => name;

        /// <summary>
        /// Enum arguments are read as four bytes, the size of an enum based on int, without looking
        /// the enum up.
        /// </summary>
        public PrimitiveTypeCode GetUnderlyingEnumType(string type) => PrimitiveTypeCode.Int32;

        /// <summary>
        /// Takes the reader as an argument because the one Instance serves every module.
        /// </summary>
        static string Named(MetadataReader reader, StringHandle space, StringHandle name) =>
            space.IsNil || reader.GetString(space) is "" ? reader.GetString(name) : $"{reader.GetString(space)}.{reader.GetString(name)}";
    }
}
