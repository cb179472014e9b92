using App.Core;
using App.Core.Utilities;
using Engine.Platform.Http;

namespace App.Net.Signing;

/// <summary>
/// A request that signs its form fields when it is sent: POST and PUT get a last field
/// "auth_token", the HMAC-SHA256 of the sorted fields keyed with the holder's key. The body keeps
/// the order in which the fields were added.
/// </summary>
public sealed class HTTPRequest_Authentication_Token
{
    public const string TokenField = "auth_token";

    public HTTPRequest_Authentication_Token(Uri address, RequestMethod method, Action<HttpRequest, HttpResponse?>? onFinished) =>
        Request = new HttpRequest(address, method, onFinished);

    public HTTPRequest_Authentication_Token(string address, RequestMethod method, Action<HttpRequest, HttpResponse?>? onFinished)
        : this(new Uri(address, UriKind.Absolute), method, onFinished) { }

    public HttpRequest Request { get; }

    public void AddField(string name, string? value) => Request.AddField(name, value ?? "");

    /// <summary>Signs with the holder's key when there is one and the method is POST or PUT, then sends.</summary>
    public HttpRequest Send(HashKeyHash? keyHolder)
    {
        if (keyHolder is not null && Generate_Token(keyHolder.hashKey) is { Length: > 0 } token) Request.AddField(TokenField, token);
        return AppHost.Http.Send(Request);
    }

    /// <summary>Sends unsigned; every request that should be signed must name its key holder.</summary>
    public HttpRequest Send()
    {
        Debug.LogError("DONT USE SEND() IN HTTPRequest_auth_tken, use send and apss the mnemonic");
        return AppHost.Http.Send(Request);
    }

    /// <summary>The signature of the current fields, or none for a GET or without a key.</summary>
    public string? Generate_Token(string? keyText)
    {
        if (Request.Method is not (RequestMethod.Post or RequestMethod.Put) || string.IsNullOrEmpty(keyText)) return null;
        return FormSignature.Of(Request.Fields, keyText);
    }
}
