using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Quendo.LocalServer.Tests;

/// <summary>
/// A save written before a part of the world was kept lacks that part. Every kind of record that the save holds must
/// load from its required fields alone with nothing missing that the code takes to be there.
/// </summary>
public sealed class OlderSaveTests
{
    [Fact]
    public void Every_record_of_the_save_loads_from_its_required_fields_with_nothing_left_null()
    {
        List<string> faults = [];
        var records = RecordTypes(typeof(World)).ToList();
        Assert.Contains(typeof(Player), records);
        foreach (var type in records)
        {
            object? loaded;
            try
            {
                loaded = JsonSerializer.Deserialize(
                    Encoding.UTF8.GetBytes(Least(type)!.ToJsonString()),
                    type,
                    DataFiles.Options
                );
            }
            catch (JsonException e)
            {
                faults.Add($"{type.Name} does not load from its required fields: {e.Message}");
                continue;
            }

            faults.AddRange(NullMembers(type, loaded!).Select(member => $"{type.Name}.{member} is null"));
        }

        Assert.Empty(faults);
    }

    /// <summary>Every record type that the save reaches from the given one, itself included.</summary>
    private static IEnumerable<Type> RecordTypes(Type root)
    {
        HashSet<Type> visited = [];
        Queue<Type> next = new([root]);
        while (next.TryDequeue(out var type))
        {
            if (!visited.Add(type))
            {
                continue;
            }

            var info = DataFiles.Options.GetTypeInfo(type);
            if (info.Kind == JsonTypeInfoKind.Object && !type.IsAbstract)
            {
                yield return type;
            }

            IEnumerable<Type> inner = info.Kind switch
            {
                JsonTypeInfoKind.Object => info.Properties.Select(property => property.PropertyType),
                JsonTypeInfoKind.Enumerable or JsonTypeInfoKind.Dictionary => [info.ElementType!],
                _ => [],
            };
            foreach (var found in inner.Select(t => Nullable.GetUnderlyingType(t) ?? t))
            {
                if (found.Assembly == typeof(World).Assembly || IsContainer(found))
                {
                    next.Enqueue(found);
                }
            }
        }
    }

    private static bool IsContainer(Type type) =>
        DataFiles.Options.GetTypeInfo(type).Kind is JsonTypeInfoKind.Enumerable or JsonTypeInfoKind.Dictionary;

    /// <summary>The least JSON of a type: its required fields only, each at its least value.</summary>
    private static JsonNode? Least(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        var info = DataFiles.Options.GetTypeInfo(type);
        return info.Kind switch
        {
            JsonTypeInfoKind.Object => new JsonObject(
                info.Properties.Where(property => property.IsRequired)
                    .Select(property => KeyValuePair.Create(property.Name, Least(property.PropertyType)))
            ),
            JsonTypeInfoKind.Enumerable => new JsonArray(),
            JsonTypeInfoKind.Dictionary => new JsonObject(),
            _ when type == typeof(string) => "",
            _ when type.IsEnum => Enum.GetNames(type)[0],
            _ when type == typeof(bool) => false,
            _ when type == typeof(DateTimeOffset) || type == typeof(DateTime) => "2025-01-01T00:00:00Z",
            _ when type == typeof(TimeSpan) => "00:00:00",
            _ => 0,
        };
    }

    /// <summary>The members that the code declares never null, but that came out null.</summary>
    private static IEnumerable<string> NullMembers(Type type, object record)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var property in DataFiles.Options.GetTypeInfo(type).Properties)
        {
            if (
                property.Set is not null
                && property.AttributeProvider is PropertyInfo member
                && !member.PropertyType.IsValueType
                && nullability.Create(member).ReadState == NullabilityState.NotNull
                && property.Get?.Invoke(record) is null
            )
            {
                yield return member.Name;
            }
        }
    }
}
