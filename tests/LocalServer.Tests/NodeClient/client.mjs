// node client.mjs URL [TOKEN] [NAME]
// Connects with the token, if one is given, sets the account's name, if one is given, leaves, and prints as a line of JSON
// the identity and token that the server granted, the call's outcome, or why the connection failed.
import { DbConnectionBuilder, DbConnectionImpl, t } from "spacetimedb";

const [url, token, name] = process.argv.slice(2);

// Bindings are generated from a module's schema; these are written by hand, with the one reducer that is called.
const module = {
  tables: [],
  reducers: [
    { name: "SetAccountName", paramsType: { elements: [{ name: "accountName", algebraicType: t.string().algebraicType }] } },
  ],
  procedures: [],
  versionInfo: { cliVersion: "1.12.0" },
};

const outcome = {};
await new Promise((done) => {
  new DbConnectionBuilder(module, (config) => new DbConnectionImpl(config))
    .withUri(url)
    .withModuleName("gloamreach")
    .withToken(token || undefined)
    .onConnect((connection, identity, granted) => {
      Object.assign(outcome, { identity: identity.toHexString(), token: granted });
      if (!name) {
        connection.disconnect();
        return;
      }

      connection.reducers.onSetAccountName((context) => {
        outcome.status = context.event.status.tag;
        connection.disconnect();
      });
      connection.reducers.SetAccountName({ accountName: name });
    })
    .onConnectError((_, error) => {
      outcome.error = String(error?.message ?? error);
      done();
    })
    .onDisconnect(() => done())
    .build();
});
console.log(JSON.stringify(outcome));
process.exit(0);
