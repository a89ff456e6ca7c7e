'use strict';
// The game network's sign-in: a standard OpenID Connect provider. The game is a public native client
// (code + PKCE, loopback redirect on any port); Parse is a confidential client that may only ask
// whether a token is live (introspection).
const { PgAdapter } = require('./pgAdapter');
const graph = require('../social/graph');
const views = require('./views');

/**
 * Counted in seconds, the unit of the ttl table below, so 14 * DAY is 1,209,600.
 */
const DAY = 24 * 60 * 60;

async function create(config) {
  // The library is an ES module, which this CommonJS file loads with a dynamic import; that is why
  // create is async.
  const { default: Provider, errors } = await import('oidc-provider');
  const issuer = `${config.publicUrl}/oidc`;

  // The provider calls this with the account id held in a grant or token. Undefined tells it that
  // the account does not exist, so an account removed from the operator's file stops resolving
  // here.
  async function findAccount(ctx, id) {
    const a = await graph.account(id);
    if (!a) return undefined;
    return {
      accountId: a.id,
      async claims() {
        // The picture link is given even when the account has none; the picture route then answers
        // 404.
        const c = { sub: a.id, name: a.name, given_name: a.first_name ?? a.name, picture: `${config.publicUrl}/social/${a.id}/picture?type=large` };
        if (a.email) c.email = a.email;
        if (a.gender) c.gender = a.gender;
        return c;
      },
    };
  }

  const provider = new Provider(issuer, {
    adapter: PgAdapter,
    clients: [
      {
        client_id: config.gameClientId,
        client_name: config.appName,
        application_type: 'native',
        token_endpoint_auth_method: 'none',
        redirect_uris: ['http://127.0.0.1/callback'],
        grant_types: ['authorization_code', 'refresh_token'],
        response_types: ['code'],
      },
      {
        client_id: config.introspectionClientId,
        client_secret: config.introspectionSecret,
        grant_types: [],
        response_types: [],
        redirect_uris: [],
      },
    ],
    jwks: config.jwks,
    cookies: { keys: config.cookieKeys },
    findAccount,
    scopes: ['openid', 'profile', 'email', 'offline_access'],
    claims: { openid: ['sub'], profile: ['name', 'given_name', 'picture', 'gender'], email: ['email'] },
    features: {
      devInteractions: { enabled: false },
      introspection: {
        enabled: true,
        // This client has no grants or redirects, so introspection is what it is there for.
        allowedPolicy: async (ctx, client) => client.clientId === config.introspectionClientId,
      },
      revocation: {
        enabled: true,
        // A client can revoke only tokens that were issued to itself.
        allowedPolicy: async (ctx, client, token) => token.clientId === client.clientId,
      },
    },
    pkce: { required: () => true },
    interactions: { url: (ctx, interaction) => `/oidc/interaction/${interaction.uid}` },
    ttl: {
      AccessToken: 60 * 60,
      AuthorizationCode: 60,
      IdToken: 60 * 60,
      Interaction: 60 * 60,
      Session: 14 * DAY,
      Grant: 180 * DAY,
      RefreshToken: 180 * DAY,
    },
    clientBasedCORS: () => false,
    renderError: async (ctx, out) => {
      ctx.type = 'html';
      // The text may carry parts of the request; errorPage escapes it.
      ctx.body = views.errorPage(config, out.error_description || out.error || 'Something went wrong');
    },
  });
  // When on, Koa takes host, protocol and client address from the X-Forwarded headers, so it
  // belongs only behind a proxy that sets them. Only the exact value 1 turns it on.
  provider.proxy = process.env.CAFE_TRUST_PROXY === '1';
  provider.on('server_error', (ctx, err) => console.error(`sign-in: server error: ${err.message}`));
  return { provider, errors };
}

module.exports = { create };
