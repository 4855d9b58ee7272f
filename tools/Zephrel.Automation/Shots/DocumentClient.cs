using System.Text.Json.Nodes;
using Zephrel.Game.Services;

namespace Zephrel.Tools.Shots;

/// <summary>Serves the shipped configuration document with some fields replaced, as a configuration server would;
/// each change is merged in turn, objects key by key.</summary>
public sealed class DocumentClient(params JsonObject[] changes) : IWebClient
{
    public IWebRequest Get(string url)
    {
        var local = new LocalServiceClient().Get(LocalServiceClient.ConfigUrl);
        var document = JsonNode.Parse(local.Text!)!.AsObject();
        foreach (var change in changes)
            Merge(document, change);
        return new CompletedWebRequest(null, document.ToJsonString(), local.ResponseHeaders);
    }

    private static void Merge(JsonObject into, JsonObject change)
    {
        foreach (var (key, value) in change)
            if (value is JsonObject inner && into[key] is JsonObject existing)
                Merge(existing, inner);
            else
                into[key] = value?.DeepClone();
    }
}
