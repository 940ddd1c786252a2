/*
 * Turns an object into JSON through a tree of writers, one kind for each shape of value. Write
 * asks For for the writer of the document's type; Create chooses it from the serializer's
 * contract, and Writers keeps it for later documents. Objects, lists and dictionaries pass their
 * contents on to further writers, which they find at the first write and then keep. ByRuntimeType
 * chooses by each value's actual type, and ByTheSerializer hands a value back to the serializer.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Tovrask.Core.Saves;

/// <summary>
/// Writes a document token for token as the serializer does, from the serializer's own view of each type, but through
/// typed getters: the serializer boxes every number and flag that it reads, and every save made garbage of them. What
/// this does not know (converters, callbacks, conditions, collections other than lists and dictionaries) it leaves to
/// the serializer, value by value.
/// </summary>
internal static class SaveWriter
{
    /// <summary>
    /// Private members count too, as JsonProperty may mark a private field. DeclaredOnly leaves out
    /// base types, where a hidden member of the same name could be found as well.
    /// </summary>
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The key is the type alone, while a writer keeps the serializer it was made with. Callers
    /// must therefore pass serializers with the same settings, or a type would be written by the
    /// first one's rules.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ValueWriter> Writers = new();

    public static void Write(JsonSerializer serializer, JsonWriter writer, object document)
    {
        // The serializer's formatting holds only for this document; the finally puts the caller's
        // back, also when a getter throws.
        var formatting = writer.Formatting;
        writer.Formatting = serializer.Formatting;
        try
        {
            For(document.GetType(), serializer).WriteBoxed(document, writer);
        }
        finally
        {
            writer.Formatting = formatting;
        }
    }

    private static ValueWriter For(Type type, JsonSerializer serializer) =>
        Writers.TryGetValue(type, out var known) ? known : Writers.GetOrAdd(type, Create(type, serializer));

    /// <summary>
    /// A struct or sealed class cannot hold a subtype, so its writer is fixed by T: string gets
    /// StringWriter at once. A list of int could be a subclass, so ByRuntimeType looks at each
    /// value.
    /// </summary>
    private static ValueWriter<T> For<T>(JsonSerializer serializer) =>
        !typeof(T).IsValueType && !typeof(T).IsSealed ? new ByRuntimeType<T>(serializer) : (ValueWriter<T>)For(typeof(T), serializer);

    private static ValueWriter Create(Type type, JsonSerializer serializer)
    {
        try
        {
            // The order matters: a contract with a converter, callbacks or reference settings goes
            // to the serializer before its shape is looked at. Structs that are not primitives,
            // objects with extension data, and arrays reach it through the last case.
            return serializer.ContractResolver.ResolveContract(type) switch
            {
                var contract when !IsPlain(contract) => Make(typeof(ByTheSerializer<>), [type], serializer),
                JsonPrimitiveContract => Primitive(type, serializer),
                JsonObjectContract contract when !type.IsValueType && contract.ExtensionDataGetter is null => Object(type, contract, serializer),
                JsonArrayContract when ElementOf(type) is { } element => Make(typeof(ListWriter<,>), [type, element], serializer),
                JsonDictionaryContract when DictionaryBase(type) is { } pair => Make(typeof(DictionaryWriter<,,>), [type, .. pair], serializer),
                _ => Make(typeof(ByTheSerializer<>), [type], serializer),
            };
        }
        catch (Exception exception) when (exception is ArgumentException or AmbiguousMatchException or InvalidOperationException)
        {
            // A writer that cannot be built, say because a name matches two properties, costs only
            // speed: the serializer then writes the whole type.
            return Make(typeof(ByTheSerializer<>), [type], serializer);
        }
    }

    /// <summary>
    /// Item settings on a container would change how its children are written, and the child
    /// writers know nothing of their parent, so any such setting rules the type out.
    /// </summary>
    private static bool IsPlain(JsonContract contract) =>
        contract.Converter is null && contract.OnSerializingCallbacks.Count == 0
        && contract.OnSerializedCallbacks.Count == 0 && contract.IsReference is null or false
        && (contract is not JsonContainerContract container
            || (container.ItemConverter is null && container.ItemIsReference is null && container.ItemTypeNameHandling is null));

    private static ValueWriter Primitive(Type type, JsonSerializer serializer)
    {
        // Comes first because a nullable int is neither an enum nor int: its writer handles null
        // and passes the rest to the writer for int.
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return Make(typeof(NullableWriter<>), [inner], serializer);

        // EnumWriter reads the value as an int, so an enum over byte or long goes to the
        // serializer.
        if (type.IsEnum)
            return Enum.GetUnderlyingType(type) == typeof(int) ? Make(typeof(EnumWriter<>), [type], serializer) : Make(typeof(ByTheSerializer<>), [type], serializer);

        // StringWriter is the nested class below, not the one in System.IO. Types not named here,
        // such as decimal and Guid, go to the serializer.
        return type == typeof(int) ? new IntWriter()
            : type == typeof(long) ? new LongWriter()
            : type == typeof(bool) ? new BoolWriter()
            : type == typeof(float) ? new FloatWriter()
            : type == typeof(double) ? new DoubleWriter()
            : type == typeof(string) ? new StringWriter()
            : type == typeof(DateTime) ? new DateTimeWriter()
            : Make(typeof(ByTheSerializer<>), [type], serializer);
    }

    /// <summary>
    /// Builds one Member for each property that is written, in contract order. A single property
    /// with special settings sends the whole type to the serializer, so no object is written half
    /// by each.
    /// </summary>
    private static ValueWriter Object(Type type, JsonObjectContract contract, JsonSerializer serializer)
    {
        var members = new List<object>();
        foreach (var property in contract.Properties)
        {
            // Checked first, so that an ignored property's settings do not send the type to the
            // serializer.
            if (property.Ignored)
                continue;

            // For nulls and defaults, unset and Include pass alike, because Member writes both;
            // the other settings would need rules that Member lacks.
            var isPlain = property.Readable && property.Converter is null && property.ShouldSerialize is null && property.GetIsSpecified is null
                && property.NullValueHandling is null or NullValueHandling.Include && property.DefaultValueHandling is null or DefaultValueHandling.Include
                && property.TypeNameHandling is null && property.IsReference is null && property.ItemConverter is null
                && property.ItemIsReference is null && property.ItemTypeNameHandling is null && property.ReferenceLoopHandling is null
                && property.DeclaringType is not null && property.UnderlyingName is not null && property.PropertyType is not null;
            if (!isPlain)
                return Make(typeof(ByTheSerializer<>), [type], serializer);

            // The contract gives only a name, so a field is tried first and then a property.
            var member = (MemberInfo?)property.DeclaringType!.GetField(property.UnderlyingName!, Instance)
                ?? property.DeclaringType.GetProperty(property.UnderlyingName!, Instance);
            if (member is null || (member is PropertyInfo { GetMethod: null }))
                return Make(typeof(ByTheSerializer<>), [type], serializer);

            var owner = Expression.Parameter(type);
            // Compiles a typed delegate that reads the member, so a float is fetched without
            // boxing. The inner Convert allows for a member of a base class; the outer makes the
            // result exactly PropertyType, as Member's constructor needs a Func of those two
            // types.
            var getter = Expression.Lambda(Expression.Convert(Expression.MakeMemberAccess(Expression.Convert(owner, member.DeclaringType!), member), property.PropertyType!), owner).Compile();
            members.Add(Activator.CreateInstance(typeof(Member<,>).MakeGenericType(type, property.PropertyType!), property.PropertyName, getter, serializer)!);
        }

        var writer = Make(typeof(ObjectWriter<>), [type], serializer);
        ((IHasMembers)writer).SetMembers(members);
        return writer;
    }

    /// <summary>
    /// Climbs the base types, so a class derived from a list of int gives int. An array has no such
    /// base and gives null.
    /// </summary>
    private static Type? ElementOf(Type type)
    {
        for (var at = type; at is not null; at = at.BaseType)
        {
            if (at.IsGenericType && at.GetGenericTypeDefinition() == typeof(List<>))
                return at.GetGenericArguments()[0];
        }

        return null;
    }

    private static Type[]? DictionaryBase(Type type)
    {
        for (var at = type; at is not null; at = at.BaseType)
        {
            if (at.IsGenericType && at.GetGenericTypeDefinition() == typeof(Dictionary<,>))
                return at.GetGenericArguments();
        }

        return null;
    }

    /// <summary>
    /// EnumWriter and ObjectWriter have no serializer parameter. A new writer without one must join
    /// this test, or Activator throws a MissingMethodException, which Create does not catch.
    /// </summary>
    private static ValueWriter Make(Type definition, Type[] arguments, JsonSerializer serializer) =>
        definition == typeof(EnumWriter<>) || definition == typeof(ObjectWriter<>)
            ? (ValueWriter)Activator.CreateInstance(definition.MakeGenericType(arguments))!
            : (ValueWriter)Activator.CreateInstance(definition.MakeGenericType(arguments), serializer)!;

    private abstract class ValueWriter
    {
        public abstract void WriteBoxed(object? value, JsonWriter writer);
    }

    private abstract class ValueWriter<T> : ValueWriter
    {
        public abstract void Write(T value, JsonWriter writer);

        /// <summary>
        /// The way in when T is known only at run time. A null makes the cast throw if T is a value
        /// type that is not nullable.
        /// </summary>
        public sealed override void WriteBoxed(object? value, JsonWriter writer) => Write((T)value!, writer);
    }

    private sealed class ByTheSerializer<T>(JsonSerializer serializer) : ValueWriter<T>
    {
        public override void Write(T value, JsonWriter writer) => serializer.Serialize(writer, value);
    }

    /// <summary>The serializer looks at what a value is, not at what its member says it may be.</summary>
    private sealed class ByRuntimeType<T>(JsonSerializer serializer) : ValueWriter<T>
    {
        public override void Write(T value, JsonWriter writer)
        {
            if (value is null)
                writer.WriteNull();
            else
                For(value.GetType(), serializer).WriteBoxed(value, writer);
        }
    }

    private sealed class IntWriter : ValueWriter<int>
    {
        public override void Write(int value, JsonWriter writer) => writer.WriteValue(value);
    }

    private sealed class LongWriter : ValueWriter<long>
    {
        public override void Write(long value, JsonWriter writer) => writer.WriteValue(value);
    }

    private sealed class BoolWriter : ValueWriter<bool>
    {
        public override void Write(bool value, JsonWriter writer) => writer.WriteValue(value);
    }

    private sealed class FloatWriter : ValueWriter<float>
    {
        /// <summary>
        /// WriteValue is virtual, so a NumberWriter decides how the digits look.
        /// </summary>
        public override void Write(float value, JsonWriter writer) => writer.WriteValue(value);
    }

    private sealed class DoubleWriter : ValueWriter<double>
    {
        public override void Write(double value, JsonWriter writer) => writer.WriteValue(value);
    }

    private sealed class StringWriter : ValueWriter<string?>
    {
        public override void Write(string? value, JsonWriter writer) => writer.WriteValue(value);
    }

    private sealed class DateTimeWriter : ValueWriter<DateTime>
    {
        public override void Write(DateTime value, JsonWriter writer) => writer.WriteValue(value);
    }

    private sealed class EnumWriter<T> : ValueWriter<T> where T : struct, Enum
    {
        /// <summary>
        /// Rereads the same four bytes as an int, without boxing; Primitive lets in only enums over
        /// int.
        /// </summary>
        public override void Write(T value, JsonWriter writer) => writer.WriteValue(Unsafe.As<T, int>(ref value));
    }

    private sealed class NullableWriter<T>(JsonSerializer serializer) : ValueWriter<T?> where T : struct
    {
        private ValueWriter<T>? _value;

        public override void Write(T? value, JsonWriter writer)
        {
            if (value is { } known)
                (_value ??= For<T>(serializer)).Write(known, writer);
            else
                writer.WriteNull();
        }
    }

    private interface IHasMembers
    {
        void SetMembers(List<object> members);
    }

    private sealed class ObjectWriter<T> : ValueWriter<T?>, IHasMembers where T : class
    {
        private Member<T>[] _members = [];

        public void SetMembers(List<object> members) => _members = [.. members.Cast<Member<T>>()];

        public override void Write(T? value, JsonWriter writer)
        {
            if (value is null)
            {
                writer.WriteNull();
                return;
            }

            writer.WriteStartObject();
            foreach (var member in _members)
                member.Write(value, writer);

            writer.WriteEndObject();
        }
    }

    /// <summary>
    /// Hides the type of the value, so that members of different types fit in one array.
    /// </summary>
    private abstract class Member<T>
    {
        public abstract void Write(T owner, JsonWriter writer);
    }

    private sealed class Member<T, TValue>(string name, Func<T, TValue> get, JsonSerializer serializer) : Member<T>
    {
        // Found at the first write, so that a type may hold itself.
        private ValueWriter<TValue>? _value;

        public override void Write(T owner, JsonWriter writer)
        {
            writer.WritePropertyName(name);
            (_value ??= For<TValue>(serializer)).Write(get(owner), writer);
        }
    }

    private sealed class ListWriter<TList, T>(JsonSerializer serializer) : ValueWriter<TList?> where TList : List<T>
    {
        private ValueWriter<T>? _item;

        public override void Write(TList? value, JsonWriter writer)
        {
            if (value is null)
            {
                writer.WriteNull();
                return;
            }

            var items = _item ??= For<T>(serializer);
            writer.WriteStartArray();
            foreach (var item in value)
                items.Write(item, writer);

            writer.WriteEndArray();
        }
    }

    private sealed class DictionaryWriter<TDictionary, TKey, TValue>(JsonSerializer serializer) : ValueWriter<TDictionary?>
        where TDictionary : Dictionary<TKey, TValue> where TKey : notnull
    {
        private ValueWriter<TValue>? _value;

        /// <summary>A key that is not text is written as the serializer names it, once for each key.</summary>
        private readonly ConcurrentDictionary<TKey, string> _names = new();

        public override void Write(TDictionary? value, JsonWriter writer)
        {
            if (value is null)
            {
                writer.WriteNull();
                return;
            }

            var values = _value ??= For<TValue>(serializer);
            writer.WriteStartObject();
            foreach (var (key, item) in value)
            {
                // Text keys go in as they stand and skip the name cache.
                writer.WritePropertyName(key is string text ? text : NameOf(key));
                values.Write(item, writer);
            }

            writer.WriteEndObject();
        }

        /// <summary>
        /// Names stay as long as the writer, which the static Writers keeps, so memory grows with
        /// the number of distinct keys, not with the number of saves.
        /// </summary>
        private string NameOf(TKey key) => _names.TryGetValue(key, out var name) ? name : _names.GetOrAdd(key, Name(key));

        /// <summary>
        /// The serializer names a key through a document of its own, over a kilobyte for each, and tens of kilobytes
        /// for the first of a run. A whole number it names by its digits.
        /// </summary>
        private string Name(TKey key) => key is int number
            ? number.ToString(CultureInfo.InvariantCulture)
            : JObject.FromObject(new Dictionary<TKey, int> { [key] = 0 }, serializer).Properties().Single().Name;
    }
}
