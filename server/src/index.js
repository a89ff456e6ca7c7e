'use strict';
// Cookie Café's server: cloud save (Parse Server on PostgreSQL, mounted at /parse), the game
// network's sign-in (OpenID Connect at /oidc) and its public pages, in one stateless process.
// Logs go to standard output only; Parse would otherwise make ./logs wherever it is started.
process.env.PARSE_SERVER_LOGS_FOLDER ??= 'null';
const http = require('http');
const path = require('path');
const express = require('express');
const { Pool } = require('pg');
const { ParseServer } = require('parse-server');

const configuration = require('./config');
const schema = require('./schema');
const graph = require('./social/graph');
const socialRoutes = require('./social/routes');
const promoRoutes = require('./promo/routes');
const oidcStore = require('./oidc/pgAdapter');
const oidc = require('./oidc/provider');
const interactions = require('./oidc/interactions');
const remoteConfig = require('./remoteConfig');
const cloud = require('../cloud/main');

/**
 * The same key names the auth adapter in parseOptions and the authData entry that Cloud Code
 * reads; if the two differed, every sign-up would be refused.
 */
const AUTH_PROVIDER = 'cafe';

function parseOptions(config) {
  const local = `http://127.0.0.1:${config.port}`;
  // HTTP Basic credentials for the introspection endpoint. OAuth wants the id and the secret
  // encoded before they are joined, so a colon inside either becomes %3A and cannot be taken for
  // the separator.
  const basic = Buffer.from(`${encodeURIComponent(config.introspectionClientId)}:${encodeURIComponent(config.introspectionSecret)}`).toString('base64');
  return {
    databaseURI: config.database.url,
    appId: config.appId,
    appName: config.appName,
    masterKey: config.masterKey,
    maintenanceKey: config.maintenanceKey,
    masterKeyIps: ['127.0.0.1', '::1'],
    maintenanceKeyIps: ['127.0.0.1', '::1'],
    // Cloud Code talks to this process directly, over loopback
    serverURL: `${local}/parse`,
    publicServerURL: `${config.publicUrl}/parse`,
    // Cloud Code receives its collaborators here, so it does not have to load the graph or the
    // configuration itself.
    cloud: Parse => cloud.register(Parse, { graph, provider: AUTH_PROVIDER, publicUrl: config.publicUrl }),
    schema: { definitions: schema.definitions, lockSchemas: true, strict: true, deleteExtraFields: false, recreateModifiedFields: false },
    allowClientClassCreation: false,
    enableAnonymousUsers: false,
    protectedFieldsOwnerExempt: true,
    // players see each other's display name on leaderboards; the class permissions require a
    // session and hide every other field
    enforcePrivateUsers: false,
    allowExpiredAuthDataToken: false,
    expireInactiveSessions: true,
    auth: {
      [AUTH_PROVIDER]: {
        oauth2: true,
        tokenIntrospectionEndpointUrl: `${local}/oidc/token/introspection`,
        useridField: 'sub',
        appidField: 'client_id',
        appIds: [config.gameClientId],
        authorizationHeader: `Basic ${basic}`,
      },
    },
    // the announced future defaults, set now
    fileUpload: { allowedFileUrlDomains: [] },
    pages: { encodePageParamHeaders: true },
    readOnlyMasterKeyIps: ['127.0.0.1', '::1'],
    requestComplexity: { includeDepth: 10, includeCount: 100, subqueryDepth: 10, queryDepth: 10, graphQLDepth: 20, graphQLFields: 200, batchRequestLimit: 100 },
    protectedFieldsTriggerExempt: true,
    protectedFieldsSaveResponseExempt: false,
    installation: { duplicateDeviceTokenActionEnforceAuth: true },
    allowAggregationForReadOnlyMasterKey: false,
    logLevel: config.quiet ? 'error' : 'warn',
    logsFolder: null,
  };
}

/**
 * The order matters: tables exist before anything reads them, Parse has started before its app is
 * mounted, and the port is open before the remote settings are written. A failure at any awaited
 * step reaches the catch at the bottom and ends the process with code 1.
 */
async function main() {
  const started = Date.now();
  const config = configuration.load();
  const pool = new Pool({ ...config.database, max: 10, connectionTimeoutMillis: 10000 });
  // An idle connection that breaks emits an error event on the pool, and without a listener Node
  // would end the process.
  pool.on('error', e => console.error(`database: ${e.message}`));

  // The sign-in adapter keeps this pool in a module variable, so this has to finish before the
  // provider uses its store.
  await oidcStore.prepare(pool);
  await graph.prepare(pool);
  const loaded = await graph.load(config.socialData);
  console.log(`game network: ${loaded.accounts} accounts, ${loaded.friendships} friendships from ${config.socialData}`);

  const { provider } = await oidc.create(config);
  const parse = new ParseServer(parseOptions(config));
  await parse.start();

  const app = express();
  app.disable('x-powered-by');
  app.use('/static/fonts', express.static(path.join(config.assetsDir, 'Fonts'), { maxAge: '1d' }));
  app.use('/static/art/title.png', (req, res) => res.sendFile(path.join(config.assetsDir, 'Sprites', 'UI', 'Logo', 'title.png')));
  app.use('/static/art/splash.png', (req, res) => res.sendFile(path.join(config.assetsDir, 'Sprites', 'UI', 'Backgrounds', 'splash.png')));
  // Both handlers share the /oidc prefix and Express tries them in order. The login pages come
  // first because the provider's handler takes the requests that reach it under that prefix.
  app.use('/oidc', interactions.routes(provider, config));
  app.use('/oidc', provider.callback());
  app.use(socialRoutes.routes(config));
  app.use(promoRoutes.routes(config));
  app.use('/parse', parse.app);
  app.get('/health', (req, res) => res.json({ status: 'ok' }));

  const server = http.createServer(app);
  await new Promise((resolve, reject) => {
    // A listen failure, such as a port already in use, arrives as an event; rejecting here turns
    // it into a failed start.
    server.once('error', reject);
    server.listen(config.port, config.host, resolve);
  });

  // The defaults are written over HTTP to this same process, so the server must already be
  // listening. The loopback address also fits masterKeyIps, which admits the master key only from
  // there.
  const seeded = await remoteConfig.seed(`http://127.0.0.1:${config.port}/parse`, config.appId, config.masterKey);
  if (seeded.length) console.log(`remote settings: defaults written for ${seeded.join(', ')}`);

  // Lookups already skip expired rows, so the sweep only frees space and ten minutes between runs
  // is enough. Its own catch keeps a failed run from becoming an unhandled rejection, and the next
  // run tries again.
  const sweep = setInterval(() => oidcStore.removeExpired().catch(e => console.error(`sign-in store sweep: ${e.message}`)), 10 * 60 * 1000);
  // The timer alone should not keep the process alive.
  sweep.unref();

  console.log(`Cookie Café server ready on http://${config.host}:${config.port} (public ${config.publicUrl}) in ${Date.now() - started} ms`);

  let closing = false;
  const stop = signal => {
    // A second signal must not close the server and end the pool again.
    if (closing) return;
    closing = true;
    console.log(`${signal}: stopping`);
    // The pool ends only after the last connection has closed, so requests in progress can still
    // reach the database.
    server.close(() => pool.end().finally(() => process.exit(0)));
    // Open connections, idle keep-alive ones included, would hold back the close callback. The
    // optional call allows for Node versions without this method.
    server.closeAllConnections?.();
    // If closing hangs, the process exits after three seconds anyway.
    setTimeout(() => process.exit(0), 3000).unref();
  };
  process.on('SIGTERM', () => stop('SIGTERM'));
  process.on('SIGINT', () => stop('SIGINT'));
}

main().catch(e => {
  console.error(`server failed to start: ${e.message}`);
  process.exit(1);
});
