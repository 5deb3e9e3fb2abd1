/*
 * Turns text into Base64 ciphertext and back, making a new Aes from the key and IV for each call.
 */
using System.Security.Cryptography;
using System.Text;

namespace Gloamreach.Game.App;

/// <summary>The save file's cipher: Base64 of AES-256-CBC, over ASCII.</summary>
public sealed class DEAOfficeManager(string key, string iv)
{
    /// <summary>
    /// Characters outside ASCII would become question marks; the serializer's default escaping
    /// keeps them out of the JSON.
    /// </summary>
    public string Encrypt(string decrypted)
    {
        using var aes = Cipher();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.ASCII.GetBytes(decrypted), aes.IV));
    }

    public string Decrypt(string encrypted)
    {
        // Text that is not Base64 throws FormatException and bad padding throws
        // CryptographicException; SaveManager.InitLoad handles both.
        using var aes = Cipher();
        return Encoding.ASCII.GetString(aes.DecryptCbc(Convert.FromBase64String(encrypted), aes.IV));
    }

    Aes Cipher()
    {
        var aes = Aes.Create();
        (aes.Key, aes.IV) = (Encoding.ASCII.GetBytes(key), Encoding.ASCII.GetBytes(iv));
        return aes;
    }
}
