'use strict';
// Public pages of the game network: profile pictures and the page a shared result links to.
const express = require('express');
const graph = require('./graph');
const sharing = require('./sharing');

function routes(config) {
  const router = express.Router();

  router.get('/social/:id/picture', async (req, res, next) => {
    try {
      const a = await graph.account(req.params.id);
      if (!a || !a.picture) return res.status(404).type('text').send('no picture');
      res.set('cache-control', 'public, max-age=3600');
      res.sendFile(a.picture, { root: config.picturesDir }, err => err && !res.headersSent && res.status(404).type('text').send('no picture'));
    } catch (e) {
      next(e);
    }
  });

  sharing.routes(router, config);
  return router;
}

module.exports = { routes };
