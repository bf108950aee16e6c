using System.Security.Cryptography;
using System.Text;
using Skyrift.Server.Storage;

namespace Skyrift.Server.CloudSave;

/// <summary>
/// The game sends an MD5 digest of the password; it is kept only as PBKDF2-SHA256 of that digest with a
/// salt per account, and compared in fixed time.
/// </summary>
public sealed class PasswordHasher(int rounds)
{
    // Stands in for a missing account so that a wrong address costs as long as a wrong password.
    readonly PasswordHash absent = new(rounds, Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)), new string('0', 64));

    public PasswordHash Hash(string digest)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(16);
        return new PasswordHash(rounds, Convert.ToHexStringLower(salt), Convert.ToHexStringLower(Derive(digest, salt, rounds)));
    }

    public bool Verify(string digest, PasswordHash? stored)
    {
        var against = stored ?? absent;
        byte[] expected = Convert.FromHexString(against.Hash);
        byte[] actual = Derive(digest, Convert.FromHexString(against.Salt), against.Rounds);
        return CryptographicOperations.FixedTimeEquals(actual, expected) && stored != null;
    }

    static byte[] Derive(string digest, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(digest), salt, rounds, HashAlgorithmName.SHA256, 32);
}
