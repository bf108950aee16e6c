/*
 * Checks which credential store is picked on Linux and how secrets become bytes and back. Encode
 * and Decode answer null for what they cannot accept, so callers must test the result.
 */
using System.Text;

namespace Skyrift.Tests.Storage;

// The Windows and macOS stores only run on their systems; here the choice and the shared byte rules are checked.
public class SystemCredentialStoreTests
{
    [Fact]
    public void TheLinuxStoreIsChosenHere()
    {
        // States the precondition: on another system the test fails here, before the store type is
        // compared.
        Assert.True(OperatingSystem.IsLinux());
        Assert.IsType<SecretServiceStore>(CredentialStore.SystemStore());
    }

    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef", 32, true)]
    [InlineData("", 0, true)]
    [InlineData("ä", 2, true)]
    [InlineData("abcd", 3, false)]
    public void SecretsAreKeptAsBoundedUtf8(string text, int maxBytes, bool kept)
    {
        // The limit counts UTF-8 bytes, not characters, and includes its end: "ä" needs 2, 32
        // letters fit in 32, and "abcd" does not fit in 3.
        var bytes = CredentialText.Encode(text, maxBytes);
        Assert.Equal(kept, bytes != null);
        if (bytes != null) Assert.Equal(text, CredentialText.Decode(bytes));
    }

    [Fact]
    public void AnOversizedOrBrokenEntryReadsAsNothing()
    {
        Assert.Null(CredentialText.Decode(new byte[CredentialText.MaxSecretBytes + 1]));
        // 0xC3 opens a two-byte character, but 0x28 cannot continue one. Decoding is strict and
        // gives null instead of a replacement character.
        Assert.Null(CredentialText.Decode(new byte[] { 0xC3, 0x28 }));
        Assert.Equal("ok", CredentialText.Decode(Encoding.UTF8.GetBytes("ok")));
    }

    [Fact]
    public void EachAccountHasItsOwnTargetName()
    {
        Assert.Equal("Skyrift/CloudSave/a@b.c", CredentialText.TargetName("CloudSave", "a@b.c"));
        Assert.NotEqual(CredentialText.TargetName("CloudSave", "a@b.c"), CredentialText.TargetName("CloudSave", "x@b.c"));
    }
}
