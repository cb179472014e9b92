using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace App.Net.Signing;

/// <summary>
/// The signature of a form: its fields sorted by name in <see cref="FormFieldOrder"/> (fields of one
/// name keep their order), written as name:value joined by ",", Base64 of that UTF-8 text, then
/// HMAC-SHA256 keyed with the key text's ASCII bytes, as lower-case hex. The text is built in pooled
/// buffers, and the keyed MAC is kept for the next form: a queue signs many forms under one key.
/// </summary>
internal static class FormSignature
{
    private static readonly object Gate = new();
    private static KeyedMac? lastMac;

    public static string Of(IReadOnlyList<KeyValuePair<string, string>> fields, string keyText)
    {
        Span<int> order = fields.Count <= 64 ? stackalloc int[fields.Count] : new int[fields.Count];
        SortByName(fields, order);
        int length = CanonicalLength(fields);
        var canonical = ArrayPool<byte>.Shared.Rent(length);
        var message = ArrayPool<byte>.Shared.Rent(Base64.GetMaxEncodedToUtf8Length(length));
        try
        {
            WriteCanonical(fields, order, canonical);
            Base64.EncodeToUtf8(canonical.AsSpan(0, length), message, out _, out int written);
            Span<byte> mac = stackalloc byte[HMACSHA256.HashSizeInBytes];
            Sign(keyText, message.AsSpan(0, written), mac);
            return Convert.ToHexStringLower(mac);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(canonical);
            ArrayPool<byte>.Shared.Return(message);
        }
    }

    /// <summary>Forgets the kept MAC; the collector frees what it held.</summary>
    public static void Reset()
    {
        lock (Gate) lastMac = null;
    }

    /// <summary>A stable insertion sort of the field positions: forms are short, and equal names must keep their order.</summary>
    private static void SortByName(IReadOnlyList<KeyValuePair<string, string>> fields, Span<int> order)
    {
        for (int i = 0; i < order.Length; i++)
        {
            int j = i;
            while (j > 0 && FormFieldOrder.Instance.Compare(fields[order[j - 1]].Key, fields[i].Key) > 0)
            {
                order[j] = order[j - 1];
                j--;
            }
            order[j] = i;
        }
    }

    private static int CanonicalLength(IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        int length = Math.Max(0, fields.Count - 1);
        for (int i = 0; i < fields.Count; i++)
            length += Encoding.UTF8.GetByteCount(fields[i].Key) + 1 + Encoding.UTF8.GetByteCount(fields[i].Value);
        return length;
    }

    private static void WriteCanonical(IReadOnlyList<KeyValuePair<string, string>> fields, ReadOnlySpan<int> order, Span<byte> into)
    {
        int at = 0;
        for (int i = 0; i < order.Length; i++)
        {
            if (i > 0) into[at++] = (byte)',';
            var (name, value) = fields[order[i]];
            at += Encoding.UTF8.GetBytes(name, into[at..]);
            into[at++] = (byte)':';
            at += Encoding.UTF8.GetBytes(value, into[at..]);
        }
    }

    private static void Sign(string keyText, ReadOnlySpan<byte> message, Span<byte> mac)
    {
        lock (Gate)
        {
            if (lastMac is null || !string.Equals(lastMac.KeyText, keyText, StringComparison.Ordinal))
            {
                lastMac?.Dispose();
                // Cleared first, so a key that cannot be made leaves no disposed MAC behind.
                lastMac = null;
                lastMac = new KeyedMac(keyText);
            }
            try
            {
                lastMac.Mac.AppendData(message);
                lastMac.Mac.GetHashAndReset(mac);
            }
            catch
            {
                // A MAC that failed half-way may hold part of this message: never reuse it.
                lastMac.Dispose();
                lastMac = null;
                throw;
            }
        }
    }

    private sealed class KeyedMac(string keyText) : IDisposable
    {
        public string KeyText { get; } = keyText;

        public IncrementalHash Mac { get; } = IncrementalHash.CreateHMAC(HashAlgorithmName.SHA256, Encoding.ASCII.GetBytes(keyText));

        public void Dispose() => Mac.Dispose();
    }
}
