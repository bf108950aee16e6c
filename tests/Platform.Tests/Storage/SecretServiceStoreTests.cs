namespace Skyrift.Tests.Storage;

public class SecretServiceStoreTests
{
    // Build machines have no unlocked keyring: whatever the bus offers, the store answers "not kept", never throws.
    [Fact]
    public void WithoutAnUnlockedKeyringNothingIsKeptAndNothingThrows()
    {
        var store = new SecretServiceStore();
        string account = "nobody-" + Guid.NewGuid().ToString("N") + "@example.com";
        if (store.Write("Skyrift test", account, "0123456789abcdef0123456789abcdef"))
        {
            Assert.Equal("0123456789abcdef0123456789abcdef", store.Read("Skyrift test", account));
            store.Delete("Skyrift test", account);
        }
        Assert.Null(store.Read("Skyrift test", account));
    }
}
