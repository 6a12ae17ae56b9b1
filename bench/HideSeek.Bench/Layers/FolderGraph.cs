/*
 * Builds a graph of which top-level types of an assembly refer to which others, then views it by
 * folder to find folders that depend on each other in a circle. Of does all the reading at once:
 * the constructor runs ReferencesOf on each type, which takes declarations from reflection and the
 * members named in method bodies from Tokens, a small IL reader. Both ends of a reference are
 * raised to their outermost type before they are stored. FolderPairs and FolderCycles only regroup
 * the stored pairs, so they can be called in any order.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace HideSeek.Bench.Layers;

/// <summary>
/// Every reference from one top-level type of the game's assembly to another, read from the compiled code:
/// base types, interfaces, attributes, fields, properties, events, signatures, locals and every type, field and
/// method the bodies name. A nested type (a lambda's closure, an iterator) counts as its outer type, and a
/// type's folder is its namespace below the assembly's, so "Match.Maps" is the folder Match/Maps.
/// </summary>
public sealed class FolderGraph
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them, so a base class's
    /// references are not charged to its subclasses.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                          BindingFlags.Static | BindingFlags.DeclaredOnly;
    /// <summary>
    /// Keyed by the opcode's signed 16-bit value, in the form Tokens computes: one-byte codes are 0
    /// to 255, two-byte codes are negative, so ceq (FE 01) is -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    private readonly Assembly _assembly;
    /// <summary>
    /// The assembly's name doubles as its root namespace; IsOwn and FolderOf both rest on the two
    /// being equal.
    /// </summary>
    private readonly string _root;

    /// <summary>Each pair of distinct top-level types, the first naming the second.</summary>
    public IReadOnlySet<(Type from, Type to)> TypePairs { get; }

    /// <summary>The top-level types whose code stores into each field of the assembly.</summary>
    public IReadOnlyDictionary<FieldInfo, HashSet<Type>> FieldWriters { get; }

    /// <summary>
    /// GetTypes lists nested types too, so a lambda's closure is read in its own right and its
    /// references land on the outer type.
    /// </summary>
    private FolderGraph(Assembly assembly)
    {
        _assembly = assembly;
        _root = assembly.GetName().Name!;
        var pairs = new HashSet<(Type, Type)>();
        var writers = new Dictionary<FieldInfo, HashSet<Type>>();
        foreach (var type in assembly.GetTypes())
        {
            var owner = Outermost(type);
            // Drops types the compiler puts outside the game's namespaces, which would otherwise
            // show up as folders.
            if (!IsOwn(owner)) continue;
            foreach (var target in ReferencesOf(type, writers, owner))
            {
                var targetOwner = Outermost(target);
                // A reference inside the same outer type says nothing about structure. The set
                // folds repeated references into one pair.
                if (targetOwner != owner && IsOwn(targetOwner)) pairs.Add((owner, targetOwner));
            }
        }
        TypePairs = pairs;
        FieldWriters = writers;
    }

    public static FolderGraph Of(Assembly assembly) => new(assembly);

    /// <summary>The folder of a type, "" for the assembly's root namespace.</summary>
    public string FolderOf(Type type)
    {
        // A nested type is placed by its outermost type. With the root A.B, the namespace
        // A.B.Match.Maps gives Match.Maps; the dot in the test keeps A.BC from matching, and a
        // namespace outside the root is returned whole.
        string ns = Outermost(type).Namespace ?? "";
        return ns == _root ? "" : ns.StartsWith(_root + ".", StringComparison.Ordinal) ? ns[(_root.Length + 1)..] : ns;
    }

    /// <summary>Every folder pair with the type pairs behind it.</summary>
    public IReadOnlyDictionary<(string from, string to), List<(Type from, Type to)>> FolderPairs()
    {
        var folders = new Dictionary<(string, string), List<(Type, Type)>>();
        foreach (var (from, to) in TypePairs)
        {
            var key = (FolderOf(from), FolderOf(to));
            // References within one folder are left out, so no folder has an edge to itself.
            if (key.Item1 == key.Item2) continue;
            if (!folders.TryGetValue(key, out var list)) folders[key] = list = [];
            list.Add((from, to));
        }
        return folders;
    }

    /// <summary>The folder cycles: strongly connected groups of more than one folder, largest first.</summary>
    public List<List<string>> FolderCycles()
    {
        // A lookup returns an empty sequence for a missing key, so a folder that refers to no
        // other needs no special case.
        var edges = FolderPairs().Keys.ToLookup(pair => pair.from, pair => pair.to);
        // Includes folders that are only referred to. Sorting them makes the visiting order, and
        // so the order of equally large groups, repeatable.
        var nodes = edges.Select(group => group.Key).Concat(FolderPairs().Keys.Select(pair => pair.to)).Distinct().Order().ToList();
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var groups = new List<List<string>>();
        int next = 0;
        // Tarjan's algorithm: index is the order of discovery, low the earliest folder still on
        // the stack that this one is found to reach. With A→B, B→A and B→C, A gets 0 and B 1; C
        // reaches nothing and leaves alone, B's low falls to 0 through A, and A then pops B and
        // itself as one group.
        void Visit(string node)
        {
            index[node] = low[node] = next++;
            stack.Push(node);
            onStack.Add(node);
            foreach (var to in edges[node])
            {
                // A folder already visited but off the stack belongs to a finished group, so its
                // edge must not lower this one's value.
                if (!index.ContainsKey(to)) { Visit(to); low[node] = Math.Min(low[node], low[to]); }
                else if (onStack.Contains(to)) low[node] = Math.Min(low[node], index[to]);
            }
            // Only the first folder found of a group keeps low equal to index. The others stay on
            // the stack until that one pops them.
            if (low[node] != index[node]) return;
            var group = new List<string>();
            string member;
            do { member = stack.Pop(); onStack.Remove(member); group.Add(member); } while (member != node);
            // A group of one is a folder in no cycle, since edges to itself were left out.
            if (group.Count > 1) groups.Add([.. group.Order()]);
        }
        foreach (var node in nodes)
            if (!index.ContainsKey(node)) Visit(node);
        return [.. groups.OrderByDescending(group => group.Count)];
    }

    /// <summary>Whether a type is written in the game's own namespaces, not made by the compiler beside them.</summary>
    private bool IsOwn(Type type) => type.Namespace is { } ns && (ns == _root || ns.StartsWith(_root + ".", StringComparison.Ordinal));

    /// <summary>
    /// Climbs through every level of nesting, so a closure inside a nested class still counts as
    /// the top-level type.
    /// </summary>
    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    /// <summary>
    /// Returns the assembly's own types that a type names, repeats included, and adds to writers on
    /// the way. The list is filled before it is returned, so writers is complete for this type
    /// however the caller reads the result.
    /// </summary>
    private IEnumerable<Type> ReferencesOf(Type type, Dictionary<FieldInfo, HashSet<Type>> writers, Type owner)
    {
        var found = new List<Type>();
        void Add(Type? referenced)
        {
            if (referenced is null) return;
            // Arrays, by-reference types and pointers are unwrapped first, so a Foo[] parameter
            // passed by ref ends at Foo.
            if (referenced.HasElementType) { Add(referenced.GetElementType()); return; }
            if (referenced.IsGenericParameter) return;
            if (referenced.IsGenericType)
            {
                // Arguments are followed before the type itself is tested: List<Foo> lives in
                // another assembly, yet names Foo. The definition then stands for all closed forms
                // of a generic type.
                foreach (var argument in referenced.GetGenericArguments()) Add(argument);
                referenced = referenced.GetGenericTypeDefinition();
            }
            if (referenced.Assembly == _assembly) found.Add(referenced);
        }
        void AddAttributes(IEnumerable<CustomAttributeData> attributes)
        {
            foreach (var attribute in attributes)
            {
                // Attributes are read as data, so none of their constructors run. An argument may
                // itself name a type, through its own type or a typeof.
                Add(attribute.AttributeType);
                foreach (var argument in attribute.ConstructorArguments.Concat(attribute.NamedArguments.Select(named => named.TypedValue)))
                {
                    Add(argument.ArgumentType);
                    if (argument.Value is Type typeArgument) Add(typeArgument);
                }
            }
        }

        Add(type.BaseType);
        // GetInterfaces also returns those inherited from a base class, so they count as
        // references of this type too.
        foreach (var face in type.GetInterfaces()) Add(face);
        AddAttributes(type.CustomAttributes);
        // Add ignores type parameters, so the types their constraints name are collected here.
        if (type.IsGenericTypeDefinition)
            foreach (var parameter in type.GetGenericArguments())
                foreach (var constraint in parameter.GetGenericParameterConstraints()) Add(constraint);
        foreach (var field in type.GetFields(Declared)) { Add(field.FieldType); AddAttributes(field.CustomAttributes); }
        foreach (var property in type.GetProperties(Declared)) { Add(property.PropertyType); AddAttributes(property.CustomAttributes); }
        foreach (var @event in type.GetEvents(Declared)) Add(@event.EventHandlerType);
        // Property and event accessors are methods as well, which is how their bodies get read.
        // Constructors carry the stores of field initializers.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info) Add(info.ReturnType);
            AddAttributes(method.CustomAttributes);
            foreach (var parameter in method.GetParameters()) { Add(parameter.ParameterType); AddAttributes(parameter.CustomAttributes); }
            var body = method.GetMethodBody();
            // Abstract and extern methods have no IL.
            if (body is null) continue;
            foreach (var local in body.LocalVariables) Add(local.LocalType);
            // CatchType throws for finally, fault and filter clauses, so only typed catches are
            // asked.
            foreach (var clause in body.ExceptionHandlingClauses)
                if (clause.Flags == ExceptionHandlingClauseOptions.Clause) Add(clause.CatchType);
            foreach (var (opcode, member) in Tokens(method, body.GetILAsByteArray() ?? []))
            {
                switch (member)
                {
                    case Type named: Add(named); break;
                    case FieldInfo field:
                        Add(field.DeclaringType);
                        Add(field.FieldType);
                        // Only the two store instructions mark a writer; loading a field counts as
                        // a reference alone.
                        if (opcode == OpCodes.Stfld || opcode == OpCodes.Stsfld)
                        {
                            if (!writers.TryGetValue(field, out var set)) writers[field] = set = [];
                            set.Add(owner);
                        }
                        break;
                    // A call counts as naming the callee's whole signature, even when the result
                    // is dropped.
                    case MethodBase called:
                        Add(called.DeclaringType);
                        if (called is MethodInfo calledInfo)
                        {
                            Add(calledInfo.ReturnType);
                            if (calledInfo.IsGenericMethod) foreach (var argument in calledInfo.GetGenericArguments()) Add(argument);
                        }
                        foreach (var parameter in called.GetParameters()) Add(parameter.ParameterType);
                        break;
                }
            }
        }
        return found;
    }

    /// <summary>The opcode and resolved member of every instruction in a body that names a type, field or method.</summary>
    private static IEnumerable<(OpCode, MemberInfo)> Tokens(MethodBase method, byte[] il)
    {
        // A token in generic code may refer to the type parameters around it, and resolving it
        // needs these arguments.
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            // The byte FE announces a two-byte opcode, whose second byte completes the value.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var opcode = OpCodesByValue[value];
            // Each operand's size must be exact, or the next read starts mid-instruction. A switch
            // holds a count and that many 4-byte targets: three targets take 4 + 4 × 3 = 16 bytes.
            // The remaining kinds, such as tokens, long branches and floats, take 4.
            int operand = opcode.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
            if (opcode.OperandType is OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod or OperandType.InlineField)
            {
                // Held outside the try because C# forbids yield return in a try block with a
                // catch. A token that does not resolve is skipped and the walk goes on.
                MemberInfo? member = null;
                try { member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments); }
                catch (ArgumentException) { }
                if (member is not null) yield return (opcode, member);
            }
            at += operand;
        }
    }
}
