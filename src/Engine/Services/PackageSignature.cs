using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Engine.Services;

/// <summary>
/// The signed-package format of the install hand-off: the package bytes, then the signature, then the
/// signature's length (4 bytes, little-endian), then the ASCII marker "PKSG". The signature is over the package
/// bytes with SHA-256: RSA PKCS#1 v1.5, or ECDSA in DER form.
/// </summary>
public static class PackageSignature
{
    static ReadOnlySpan<byte> Marker => "PKSG"u8;
    const int MaxSignature = 4096;

    public static byte[] Sign(ReadOnlySpan<byte> package, AsymmetricAlgorithm privateKey)
    {
        var sig = privateKey switch
        {
            RSA rsa => rsa.SignData(package, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1),
            ECDsa ec => ec.SignData(package, HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence),
            _ => throw new ArgumentException("RSA or ECDSA keys only"),
        };
        var result = new byte[package.Length + sig.Length + 8];
        package.CopyTo(result);
        sig.CopyTo(result.AsSpan(package.Length));
        BinaryPrimitives.WriteInt32LittleEndian(result.AsSpan(package.Length + sig.Length), sig.Length);
        Marker.CopyTo(result.AsSpan(result.Length - 4));
        return result;
    }

    /// <summary>Splits a signed package; false when it carries no well-formed signature block.</summary>
    public static bool TrySplit(byte[] signed, out ArraySegment<byte> package, out ArraySegment<byte> signature)
    {
        package = signature = default;
        if (signed.Length < 8 || !signed.AsSpan(signed.Length - 4).SequenceEqual(Marker)) return false;
        var len = BinaryPrimitives.ReadInt32LittleEndian(signed.AsSpan(signed.Length - 8, 4));
        if (len <= 0 || len > MaxSignature || len > signed.Length - 8) return false;
        package = new ArraySegment<byte>(signed, 0, signed.Length - 8 - len);
        signature = new ArraySegment<byte>(signed, package.Count, len);
        return true;
    }

    /// <summary>True only when the signature verifies against the pinned public key (PEM, "PUBLIC KEY").</summary>
    public static bool Verify(byte[] signed, string publicKeyPem, out string? why)
    {
        why = null;
        if (!TrySplit(signed, out var package, out var signature)) { why = "the package carries no signature"; return false; }
        try
        {
            using var rsa = RSA.Create();
            try
            {
                rsa.ImportFromPem(publicKeyPem);
                if (rsa.VerifyData(package, signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)) return true;
                why = "the signature does not match the pinned key";
                return false;
            }
            catch (CryptographicException) { /* not an RSA key: try ECDSA */ }
            catch (ArgumentException) { }

            using var ec = ECDsa.Create();
            ec.ImportFromPem(publicKeyPem);
            if (ec.VerifyData(package, signature, HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence)) return true;
            why = "the signature does not match the pinned key";
            return false;
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            why = "the pinned public key cannot be read";
            return false;
        }
    }
}
