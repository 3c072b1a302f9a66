/*
 * Holds the SQL that Database.Open runs as a single command on the new connection, before any
 * Database object exists. It runs at every start, on a new file and on one already full of data,
 * so each statement has to be harmless when repeated. The tables for log-ins, receipts, friends
 * and invitations refer to accounts, which is created ahead of them.
 */
namespace Varnhold.Server;

/// <summary>The tables of the server's database.</summary>
internal static class Schema
{
    /// <summary>
    /// IF NOT EXISTS leaves a table that is already there as it is, so a column added here reaches
    /// new files only. WAL mode is stored in the file, while synchronous and foreign_keys last only
    /// as long as the connection and must be set each time.
    /// </summary>
    public const string Script = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;

        CREATE TABLE IF NOT EXISTS keys (name TEXT PRIMARY KEY, value BLOB NOT NULL);

        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY,
            data TEXT NOT NULL,
            -- Seconds since 1970 at the latest log-in, or when the player last went offline after it.
            last_login INTEGER NOT NULL DEFAULT 0,
            id_code_hash TEXT,
            invite_code TEXT UNIQUE,
            battle_result TEXT
        );

        CREATE TABLE IF NOT EXISTS logins (
            provider INTEGER NOT NULL,
            name TEXT NOT NULL,
            password_hash TEXT NOT NULL,
            account INTEGER REFERENCES accounts,
            PRIMARY KEY (provider, name)
        );

        CREATE TABLE IF NOT EXISTS receipts (
            account INTEGER NOT NULL REFERENCES accounts,
            request TEXT NOT NULL,
            events TEXT NOT NULL,
            PRIMARY KEY (account, request)
        );

        CREATE TABLE IF NOT EXISTS friends (
            account INTEGER NOT NULL REFERENCES accounts,
            friend INTEGER NOT NULL REFERENCES accounts,
            PRIMARY KEY (account, friend)
        );

        CREATE TABLE IF NOT EXISTS invitations (
            recipient INTEGER NOT NULL REFERENCES accounts,
            sender INTEGER NOT NULL REFERENCES accounts,
            PRIMARY KEY (recipient, sender)
        );

        CREATE TABLE IF NOT EXISTS bug_reports (
            id INTEGER PRIMARY KEY,
            time INTEGER NOT NULL,
            account INTEGER,
            report TEXT NOT NULL
        );
        """;
}
