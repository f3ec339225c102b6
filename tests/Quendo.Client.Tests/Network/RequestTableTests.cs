/*
 * Calls each public method that returns a RequestState on the context's services, found by
 * reflection, and compares what the scripted server saw with the lines of the embedded
 * Requests.txt. Sample makes up an argument for each parameter, Send makes the call and turns the
 * request into one line of text, and the test sorts the lines and compares them. A new request
 * method therefore needs its line in Requests.txt, and a parameter of a new class or collection
 * type may need a new entry in Samples.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Quendo.Client.Tests.Network;

/// <summary>
/// Holds every request of every service against Requests.txt, the contract with the server. A text argument is its
/// parameter's name, a number or enumeration its position counted from 1, and a flag is true in the odd positions.
/// </summary>
public sealed class RequestTableTests : NetworkTest
{
    private static readonly Color Orange = new(1, 0.5f, 0);

    /// <summary>
    /// Sample takes the first element that the parameter's type accepts, so the order decides when
    /// two would fit, and a type that none fits makes First throw. Slot 3 of the lineup has a null
    /// player id, so that the table also covers an empty slot.
    /// </summary>
    private static readonly object[] Samples =
    [
        new[] { 12, 40 },
        new[] { 5L, 6L },
        new[] { "a", "b" },
        new[] { DevelopmentGroup.ATTACK, DevelopmentGroup.MENTAL },
        Enumerable
            .Range(1, 12)
            .Select(slot => new LineupPosition(slot, slot == 3 ? null : $"p{slot}", PlayerPosition.CB))
            .ToArray(),
        new[] { new Dictionary<string, string> { ["k"] = "v" } },
        new Dictionary<string, string> { ["k"] = "v" },
        new Dictionary<string, int> { ["a"] = 1 },
        new Dictionary<TycoonSetting, bool>
        {
            [TycoonSetting.MATCH_ANIMATION_SPEED] = false,
            [TycoonSetting.NOTIFICATIONS_ENABLED] = true,
        },
        new Dictionary<PlayerAttributeType, int> { [(PlayerAttributeType)7] = 2, [(PlayerAttributeType)3] = 5 },
        new Dictionary<FacilityType, int> { [(FacilityType)9] = 1, [(FacilityType)3] = 2 },
        new ClubEmblem
        {
            ShapeId = 2,
            TextureId = 3,
            IconId = 4,
            BorderId = 5,
            Color1 = Color.White,
            Color2 = Orange,
        },
        new SyndicateEmblem
        {
            TextureId = 3,
            Color1 = Color.White,
            Color2 = Orange,
        },
        JsonObject.Create(new Dictionary<string, string> { ["k"] = "v" }),
    ];

    [Fact]
    public void Every_request_has_its_code_method_path_and_fields()
    {
        // The query is lazy: the requests go out, one after another, only when the assertion
        // enumerates the sorted lines.
        var actual =
            from service in typeof(DarkvaleFootballContext).GetProperties()
            where service.PropertyType.IsSubclassOf(typeof(ServiceBase))
            from method in service.PropertyType.GetMethods()
            where method.ReturnType == typeof(RequestState) && method.Name != nameof(MiscService.UploadFile)
            select $"{service.Name}.{method.Name} {Send(service.GetValue(Context), method)}";

        using var table = new StreamReader(GetType().Assembly.GetManifestResourceStream(GetType(), "Requests.txt")!);
        // Both sides must be in ordinal order, so a line added to Requests.txt belongs at its
        // ordinal place. Line endings are made equal first, which keeps the result independent of
        // how the file was checked out.
        Assert.Equal(
            table.ReadToEnd().ReplaceLineEndings("\n").TrimEnd().Split('\n'),
            actual.Order(StringComparer.Ordinal)
        );
    }

    private static object? Sample(ParameterInfo parameter)
    {
        var type = Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType;
        var position = parameter.Position + 1;
        // The order of the arms matters. An object parameter would accept any sample, so it is
        // caught first, and bool is itself primitive, where ChangeType would turn each position
        // into true.
        return type switch
        {
            _ when type == typeof(string) || type == typeof(object) => parameter.Name,
            _ when type == typeof(bool) => position % 2 == 1,
            { IsEnum: true } => Enum.ToObject(type, position),
            { IsPrimitive: true } => Convert.ChangeType(position, type),
            _ when type.IsSubclassOf(typeof(Delegate)) => DoNothing(type),
            _ => Samples.First(type.IsInstanceOfType),
        };
    }

    /// <summary>
    /// The lambda takes its parameter types from the delegate's Invoke method, so one helper fits
    /// callbacks of any such signature. Its body is void, so a callback that returns a value cannot
    /// be built this way.
    /// </summary>
    private static Delegate DoNothing(Type callback) =>
        Expression
            .Lambda(
                callback,
                Expression.Empty(),
                callback
                    .GetMethod("Invoke")!
                    .GetParameters()
                    .Select(argument => Expression.Parameter(argument.ParameterType))
            )
            .Compile();

    private string Send(object? service, MethodInfo method)
    {
        PlayerPrefsUtil.DeviceId = "device";
        var state = (RequestState)method.Invoke(service, [.. method.GetParameters().Select(Sample)])!;
        // Waiting for the callback keeps the requests apart, so that Server.Last belongs to this
        // method.
        RunUntil(() => state.IsCallbackCalled);
        var seen = Server.Last;
        // Unescaping comes before decryption because the form encoding escapes characters of
        // Base64 such as + and =. Base64 has no &, so the pattern below stops at the end of the
        // field.
        var text = Uri.UnescapeDataString($"{(int)state.RequestData.ApiCode} {seen.Method} {seen.Url} {seen.Body}");
        return Regex.Replace(text.TrimEnd(), "(?<=&(xd|edata)=)[^&]*", cipher => Decrypt(cipher.Value));
    }
}
