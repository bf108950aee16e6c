/*
 * Dumps the server's database through a connection of its own, PostgreSQL when a connection string
 * is set and otherwise the SQLite file, opened read-only and unpooled. Tables are sorted by name
 * and rows by first column, so that two dumps can be compared as plain text.
 */
using System.Data.Common;
using System.Text;
using Dapper;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Skyrift.TestKit;

public sealed partial class TestServer
{
    /// <summary>Every row of every table as text, to show that a request changed nothing.</summary>
    public string DatabaseSnapshot()
    {
        using DbConnection c = Options.PostgresConnection != null
            ? new NpgsqlConnection(Options.PostgresConnection)
            : new SqliteConnection("Data Source=" + Path.Combine(DataDir, "skyrift.db") + ";Mode=ReadOnly;Pooling=False");
        c.Open();
        string tablesSql = Options.PostgresConnection != null
            ? "SELECT table_name FROM information_schema.tables WHERE table_schema = 'public' ORDER BY 1"
            : "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%' ORDER BY 1";
        var text = new StringBuilder();
        // Dapper buffers this query by default, so the names are all read before the inner queries
        // use the same connection.
        foreach (string table in c.Query<string>(tablesSql))
        {
            text.Append("== ").AppendLine(table);
            // Table names come from the database's own catalogue.
            foreach (IDictionary<string, object> row in c.Query("SELECT * FROM " + table + " ORDER BY 1"))
                text.AppendLine(string.Join("|", row.Select(p => p.Key + "=" + p.Value)));
        }
        return text.ToString();
    }
}
